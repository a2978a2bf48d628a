using System.Runtime.InteropServices;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// Keeps glibc's heap from handing its top back to the system after every frame. A software GL
/// driver allocates and frees its per-frame vertex and bin buffers on the calling thread; with the
/// default, self-tuning trim threshold the heap shrinks after each frame and the next one pays for
/// hundreds of thousands of fresh page faults, which halves the frame rate at random.
/// </summary>
internal static partial class NativeHeap
{
    // glibc's mallopt parameters.
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;

    /// <summary>Free memory kept at the heap's top before any is returned.</summary>
    internal const int KeptBytes = 256 << 20;

    /// <summary>Extra asked for whenever the heap grows, so it grows seldom.</summary>
    internal const int GrowthBytes = 64 << 20;

    /// <summary>Blocks at least this big get their own mapping; the largest glibc accepts.</summary>
    internal const int OwnMappingBytes = 32 << 20;

    /// <summary>Sets the heap's thresholds on glibc; elsewhere it does nothing. Returns whether all were taken.</summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return mallopt(TrimThreshold, KeptBytes) == 1 &&
                   mallopt(TopPad, GrowthBytes) == 1 &&
                   mallopt(MmapThreshold, OwnMappingBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no mallopt): its allocator keeps its own policy.
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
