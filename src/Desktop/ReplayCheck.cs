using System.Text.Json;
using System.Text.Json.Serialization;
using DepotDriver.Desktop.Hosting;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Desktop;

/// <summary>
/// <c>--headless --replay-check</c>: plays the level headless while recording every frame's input,
/// then builds the level again from the same seed on the same starting progress and plays the
/// recorded input back into it, frame for frame. The fixed step makes the second run the first one
/// again; the two end states (result, clock, chances, rating, frames and a hash of every body's
/// pose) are printed side by side with whether they match. Exit code 1 when they do not.
/// </summary>
internal static class ReplayCheck
{
    public const int Mismatch = 1;

    public sealed record EndState(
        [property: JsonPropertyName("frames")] int Frames,
        [property: JsonPropertyName("result")] string? Result,
        [property: JsonPropertyName("level_time_s")] double? LevelTimeSeconds,
        [property: JsonPropertyName("chances")] int? Chances,
        [property: JsonPropertyName("rating")] int? Rating,
        [property: JsonPropertyName("pose_hash")] string PoseHash);

    public sealed record Report(
        [property: JsonPropertyName("scene")] string Scene,
        [property: JsonPropertyName("run")] EndState Run,
        [property: JsonPropertyName("replay")] EndState Replay,
        [property: JsonPropertyName("replay_match")] bool Match);

    /// <summary>With an <c>--input-script</c>, the script plays the run; else the level alone does.</summary>
    public static int Run(LaunchOptions options, SceneRegistry registry, string scene, Log log, IHeadlessDriver? player = null)
    {
        var report = Check(options, registry, scene, log, player);
        Console.WriteLine(JsonSerializer.Serialize(report));
        return report.Match ? 0 : Mismatch;
    }

    /// <summary>The run is played by <paramref name="player"/> (keys, clicks) when given, else by the
    /// level alone (its autopilot, with <c>--autopilot</c>).</summary>
    public static Report Check(LaunchOptions options, SceneRegistry registry, string scene, Log log, IHeadlessDriver? player = null)
    {
        var tape = new InputTape(options.HeadlessFrames);
        var run = Play(options, registry, scene, log, new TapeDriver(tape, playing: false, player), options.HeadlessFrames);
        var replay = Play(options, registry, scene, log, new TapeDriver(tape, playing: true), run.Frames);
        return new Report(scene, run, replay, run == replay);
    }

    internal static EndState Play(LaunchOptions options, SceneRegistry registry, string scene, Log log, TapeDriver driver, int frames)
    {
        // Each run is a run of its own, from the same (empty) progress.
        using var run = RunContext.Begin();
        Prefs.Store = new MemoryPreferenceStore();
        LaunchChoice.Apply(options.Mission, options.Level, options.Autopilot, parking: scene == SceneNames.Parking);
        var host = new HeadlessHost(registry, 1f / 60f, options.Seed ?? 1, log);
        ControlsSetup.Load(host.Engine, log);
        host.Load(scene);
        var summary = HeadlessRunner.Run(host, frames, untilLevelEnds: true, driver);
        var level = host.Engine.LevelReport;
        return new EndState(summary.Frames, summary.Result, summary.LevelTimeSeconds, level.Chances, level.Rating,
            host.Engine.GetSystem<Platform.Physics.PhysicsSystem>()!.PoseHash().ToString("x16", System.Globalization.CultureInfo.InvariantCulture));
    }
}
