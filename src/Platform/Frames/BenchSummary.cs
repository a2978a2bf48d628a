/*
 * Flattens a FrameRecorder's figures into a rounded record whose JsonPropertyName attributes fix
 * the keys System.Text.Json writes, so renaming a C# property leaves the report's keys unchanged.
 */
using System.Diagnostics;
using System.Text.Json.Serialization;

namespace DepotDriver.Platform.Frames;

/// <summary>The one-line report of a windowed benchmark.</summary>
public sealed record BenchSummary(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("frames")] int Frames,
    [property: JsonPropertyName("fps_mean")] double FpsMean,
    [property: JsonPropertyName("frame_p50_ms")] double FrameP50Ms,
    [property: JsonPropertyName("frame_p99_ms")] double FrameP99Ms,
    [property: JsonPropertyName("frame_max_ms")] double FrameMaxMs,
    [property: JsonPropertyName("update_p50_ms")] double UpdateP50Ms,
    [property: JsonPropertyName("draw_p50_ms")] double DrawP50Ms,
    [property: JsonPropertyName("alloc_bytes_per_frame")] double AllocBytesPerFrame,
    [property: JsonPropertyName("alloc_frames")] int AllocatingFrames,
    [property: JsonPropertyName("last_alloc_s")] double LastAllocatingFrameSeconds,
    [property: JsonPropertyName("rss_mb")] double RssMb,
    [property: JsonPropertyName("cpu_ms_per_frame")] double CpuMsPerFrame)
{
    /// <summary>The report of <paramref name="recorder"/>'s frames in <paramref name="scene"/>, with
    /// the process's resident memory now.</summary>
    public static BenchSummary Of(string scene, FrameRecorder recorder)
    {
        // Taken once, so all the frame values below come from the same set of figures.
        var f = recorder.Figures();
        // Arguments are positional and many neighbours are doubles, so a swapped pair would still
        // compile; keep them in the record's order. Rounding only shortens the output: 16.66667 ms
        // becomes 16.667. Memory is the working set at the moment of this call, not a peak, with 1
        // MB taken as 1,048,576 bytes.
        return new BenchSummary(
            scene,
            f.Frames,
            Math.Round(f.FpsMean, 1),
            Math.Round(f.FrameP50Ms, 3),
            Math.Round(f.FrameP99Ms, 3),
            Math.Round(f.FrameMaxMs, 3),
            Math.Round(f.UpdateP50Ms, 3),
            Math.Round(f.DrawP50Ms, 3),
            Math.Round(f.AllocBytesPerFrame, 1),
            f.AllocatingFrames,
            Math.Round(f.LastAllocatingAt, 1),
            Math.Round(Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0), 1),
            Math.Round(f.CpuMsPerFrame, 2));
    }
}
