using System.Text.Json.Serialization;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Platform.Hosting;

/// <summary>The one-line report of a headless run. The level fields are present only while a level
/// scene reports on its level.</summary>
public sealed record RunSummary(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("frames")] int Frames,
    [property: JsonPropertyName("sim_seconds")] double SimSeconds,
    [property: JsonPropertyName("tick_p50_ms")] double TickP50Ms,
    [property: JsonPropertyName("tick_p99_ms")] double TickP99Ms,
    [property: JsonPropertyName("alloc_bytes_per_frame")] double AllocBytesPerFrame,
    [property: JsonPropertyName("faults")] int Faults)
{
    /// <summary>The game's version, so that a report says which build made it.</summary>
    [JsonPropertyName("version")]
    [JsonPropertyOrder(-1)]
    public string Version { get; init; } = BuildVersion.Text;

    [JsonPropertyName("result")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Result { get; init; }

    [JsonPropertyName("level_time_s")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? LevelTimeSeconds { get; init; }

    [JsonPropertyName("time_limit_s")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? TimeLimitSeconds { get; init; }

    /// <summary>The level's named figures (<see cref="Diagnostics.LevelReport.Figures"/>), written as
    /// fields of their own.</summary>
    [JsonExtensionData]
    public Dictionary<string, object>? Figures { get; init; }

    [JsonPropertyName("best_time_s")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? BestTimeSeconds { get; init; }

    [JsonPropertyName("new_best")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? NewBest { get; init; }

    [JsonPropertyName("ghost")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? Ghost { get; init; }

    /// <summary>Driving scenes: the driven vehicle's speed at the last frame, km/h.</summary>
    [JsonPropertyName("vehicle_speed_kmh")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? VehicleSpeedKmh { get; init; }

    /// <summary>Soak runs: the scenes reached, in the order first reached.</summary>
    [JsonPropertyName("scenes_visited")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string[]? ScenesVisited { get; init; }

    /// <summary>Soak runs: spans of 60 s with no button that answers and no scene change.</summary>
    [JsonPropertyName("stuck")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Stuck { get; init; }

    /// <summary>Soak runs: seconds of play spent in each scene reached.</summary>
    [JsonPropertyName("scene_seconds")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyDictionary<string, double>? SceneSeconds { get; init; }
}
