using System.Net.Sockets;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// Says, before Raylib tries, why no window could open on this machine: on Linux the window needs
/// an X server (directly or through XWayland) at <c>$DISPLAY</c>, and Raylib crashes rather than
/// failing when there is none or it refuses the client. It connects to the server's socket, then
/// opens and closes a display connection the way the window library will (<see cref="X11Access"/>).
/// </summary>
internal static class DisplayProbe
{
    private const int X11TcpBasePort = 6000;
    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Null when a display answers (or the system is not one that uses X), else what is wrong.
    /// <paramref name="held"/> is the probe's open connection to dispose once the window is up.</summary>
    public static string? Problem(Func<string, string?> environment, out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return "no display (DISPLAY is not set)";
        if (!TryParse(display, out var host, out var number))
            return $"DISPLAY='{display}' is not a display name like ':0' or 'host:0.0'";
        // The socket first: a display connection to a host that does not answer could hang.
        if (!Answers(host, number))
            return $"no display answers at DISPLAY={display}";
        held = X11Access.Open(display, out var refusal);
        return refusal;
    }

    /// <summary>Splits "[host]:number[.screen]" (host may be "unix" for the local socket).</summary>
    public static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        var colon = display.LastIndexOf(':');
        if (colon < 0)
            return false;
        host = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0)
            rest = rest[..dot];
        return rest.Length > 0 && int.TryParse(rest, System.Globalization.NumberStyles.None, null, out number) && number < 60_000;
    }

    private static bool Answers(string host, int number)
    {
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            // The server listens on the socket file, on Linux also on an abstract socket of that name.
            return ConnectsUnix(path) || (OperatingSystem.IsLinux() && ConnectsUnix("\0" + path));
        }
        return ConnectsTcp(host, X11TcpBasePort + number);
    }

    private static bool ConnectsUnix(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool ConnectsTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TcpTimeout) && client.Connected;
        }
        catch (Exception ex) when (ex is SocketException or AggregateException)
        {
            return false;
        }
    }
}
