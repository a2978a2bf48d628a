using System.Runtime.InteropServices;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// Whether the X server lets this program in. A server can answer on its socket and still refuse
/// the client (no cookie for it in <c>$XAUTHORITY</c>, not in <c>xhost</c>); the window library then
/// fails to start and Raylib goes on to crash. Opening and closing a display connection through
/// libX11, as the window library itself does, asks the same question without the crash.
/// </summary>
internal static partial class X11Access
{
    private const string Library = "libX11.so.6";

    /// <summary>Null when the server at <paramref name="display"/> accepts a client, else why not.</summary>
    public static string? Refusal(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0)
                return $"the display at DISPLAY={display} refused the connection (no authorization: see XAUTHORITY or xhost)";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 client library ({Library}) is not installed";
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
