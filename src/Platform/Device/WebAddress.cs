namespace DepotDriver.Platform.Device;

/// <summary>The rule for addresses the game may hand to the system's browser.</summary>
public static class WebAddress
{
    /// <summary>Longest address accepted; store and web links are far shorter.</summary>
    public const int MaxLength = 2048;

    /// <summary>True for an absolute http or https address with a host and no spaces or control
    /// characters; otherwise false with the reason in <paramref name="reason"/>.</summary>
    public static bool TryValidate(string? address, out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "the address is empty";
            return false;
        }
        if (address.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        foreach (var ch in address)
        {
            // Spaces, quotes and controls have no place in a well-formed address; refusing them
            // keeps a launcher from ever seeing something it could read as more than one argument.
            if (char.IsControl(ch) || char.IsWhiteSpace(ch) || ch is '"' or '\'' or '`' or '<' or '>' or '\\')
            {
                reason = "the address contains spaces, quotes or control characters";
                return false;
            }
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            reason = "the address is not absolute";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the scheme '{parsed.Scheme}' is not http or https";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the address has no host";
            return false;
        }
        if (!string.IsNullOrEmpty(parsed.UserInfo))
        {
            reason = "the address carries a user name or password";
            return false;
        }
        uri = parsed;
        reason = "";
        return true;
    }
}
