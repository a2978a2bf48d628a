using System.Runtime.InteropServices;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// A display connection through libX11, as the window library makes its own. A server can answer on
/// its socket and still refuse the client (no cookie for it in <c>$XAUTHORITY</c>, not in
/// <c>xhost</c>); the window library then fails to start and Raylib goes on to crash, so the game
/// asks first. The connection is kept until the window is up: closed as a bare server's only client
/// (Xvfb), it would make the server reset, and a resetting server refuses the window.
/// </summary>
internal sealed partial class X11Access : IDisposable
{
    private const string Library = "libX11.so.6";

    private nint _connection;

    private X11Access(nint connection) => _connection = connection;

    /// <summary>A connection to the server at <paramref name="display"/>, or null and why not.</summary>
    public static X11Access? Open(string display, out string? refusal)
    {
        refusal = null;
        try
        {
            var connection = XOpenDisplay(display);
            if (connection != 0)
                return new X11Access(connection);
            refusal = $"the display at DISPLAY={display} refused the connection (no authorization: see XAUTHORITY or xhost)";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            refusal = $"the X11 client library ({Library}) is not installed";
        }
        return null;
    }

    public void Dispose()
    {
        if (_connection == 0)
            return;
        _ = XCloseDisplay(_connection);
        _connection = 0;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
