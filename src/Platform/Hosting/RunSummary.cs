using System.Text.Json.Serialization;

namespace DepotDriver.Platform.Hosting;

/// <summary>The one-line report of a headless run.</summary>
public sealed record RunSummary(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("frames")] int Frames,
    [property: JsonPropertyName("sim_seconds")] double SimSeconds,
    [property: JsonPropertyName("tick_p50_ms")] double TickP50Ms,
    [property: JsonPropertyName("tick_p99_ms")] double TickP99Ms,
    [property: JsonPropertyName("alloc_bytes_per_frame")] double AllocBytesPerFrame,
    [property: JsonPropertyName("faults")] int Faults);
