namespace DepotDriver.Game.Menu;

/// <summary>
/// The web addresses behind the menu's links, built from the scene's settings. A link whose host
/// is not set (or is not a plain host name) has no address, and its button is not shown.
/// </summary>
public static class MenuLinks
{
    public const string AppDetailsPath = "/store/apps/details";
    public const string DeveloperPath = "/store/apps/dev";
    public const string PrivacyPolicyPath = "/2019/02/privacy-policy.html";

    /// <summary>The store's page of the app <paramref name="appId"/>.</summary>
    public static string? AppPage(string? storeHost, string? appId) => Build(storeHost, AppDetailsPath, appId);

    /// <summary>The store's page of the maker's account <paramref name="developerId"/>.</summary>
    public static string? DeveloperPage(string? storeHost, string? developerId) => Build(storeHost, DeveloperPath, developerId);

    public static string? PrivacyPolicy(string? host) => IsHost(host) ? new UriBuilder(Uri.UriSchemeHttps, host).Uri.AbsoluteUri.TrimEnd('/') + PrivacyPolicyPath : null;

    private static string? Build(string? host, string path, string? id)
    {
        if (!IsHost(host) || string.IsNullOrEmpty(id))
            return null;
        // The identifier is a query value: escaped, so it can never add a parameter or a path.
        var builder = new UriBuilder(Uri.UriSchemeHttps, host) { Path = path, Query = "id=" + Uri.EscapeDataString(id) };
        return builder.Uri.AbsoluteUri;
    }

    private static bool IsHost([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? host) =>
        !string.IsNullOrWhiteSpace(host) && Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4;
}
