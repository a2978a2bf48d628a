using System.Runtime.InteropServices;
using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Hands what has been recorded so far to the driver to start on. A software rasteriser starts
/// only when asked or at the buffer swap, so recording the UI and rasterising the 3D scene under
/// it ran one after the other; flushed between them, they overlap. This is OpenGL's own flush from
/// the system's library, on the context Raylib made current (Raylib has no call for it); where the
/// library cannot be found, nothing happens and the swap starts the work as before.
/// </summary>
internal static unsafe class GpuQueue
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    /// <summary>Sends Raylib's pending batch, then lets the driver start on everything so far.</summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
            Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];
        foreach (var library in libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        }
        return null;
    }
}
