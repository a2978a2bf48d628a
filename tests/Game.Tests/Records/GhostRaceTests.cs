using DepotDriver.Game.Flow;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Records;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Records;

/// <summary>
/// Mission 0 level 0 driven by the autopilot on one save file, as two headless runs with the same
/// store would play it: the first sets the best and leaves its ghost, the second races it; and a
/// ghost file that cannot be used is ignored with one notice while the level plays on.
/// </summary>
public sealed class GhostRaceTests : IDisposable
{
    private const int FrameCap = 60 * 120;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "depot-ghost-race", Guid.NewGuid().ToString("N"));
    private readonly string _prefs;
    private SqlitePreferenceStore? _store;

    public GhostRaceTests()
    {
        Directory.CreateDirectory(_folder);
        _prefs = Path.Combine(_folder, "prefs.db");
    }

    private string GhostPath => Path.Combine(_folder, GhostStorage.FolderName, RecordKeys.Mission(0, 0) + GhostFile.Extension);

    [Fact]
    public void SecondRun_RacesTheGhostOfTheFirst_AndShowsTheSplit()
    {
        var (first, firstHost) = Run(FrameCap);
        Assert.Equal("complete", first.Result);
        Assert.Equal(true, first.NewBest);
        Assert.Equal(3, firstHost.Engine.LevelReport.Stars);
        Assert.Equal(3, first.Figures![LevelFigures.StarsName]);
        Assert.Equal(first.LevelTimeSeconds, first.BestTimeSeconds);
        Assert.Null(first.Ghost);
        Assert.True(File.Exists(GhostPath));

        var watch = new ShownWatch(host => host.FindPath("Canvas/Hud/GhostSplit") is { ActiveInHierarchy: true });
        var (second, host) = Run(FrameCap, watch);
        Assert.Equal("complete", second.Result);
        Assert.Equal(true, second.Ghost);
        // The same inputs from the same seed: the same time, so no new best.
        Assert.Equal(false, second.NewBest);
        Assert.Equal(first.BestTimeSeconds, second.BestTimeSeconds);
        var race = host.Engine.FindObjectOfType<GhostRace>()!;
        Assert.True(race.Ghost!.CheckpointCount > 0);
        Assert.Equal("+0.0 s", race.Split!.Text);
        Assert.True(watch.FramesShown > 60, $"the split showed for {watch.FramesShown} frames");
    }

    /// <summary>The same run again puts the ghost inside the truck, where it is not drawn; a ghost a
    /// couple of seconds ahead is there to see nearly all the way.</summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(2f, 2400, 3100)]
    public void Ghost_InsideTheTruckIsNotDrawn_AheadOfItIs(float aheadSeconds, int fewestShown, int mostShown)
    {
        Run(FrameCap);
        if (aheadSeconds > 0f)
            GhostFile.Write(GhostPath, Ahead(GhostFile.Read(GhostPath, out _)!, aheadSeconds));

        var watch = new ShownWatch(host => host.FindPath("GhostTruck") is { ActiveInHierarchy: true });
        var (summary, _) = Run(FrameCap, watch);

        Assert.Equal(true, summary.Ghost);
        Assert.InRange(watch.FramesShown, fewestShown, mostShown);
    }

    /// <summary>Recording this run and racing a ghost that slips in and out of view add no
    /// allocating frame to the level: the same frames allocate with ghosts on as with them off.</summary>
    [Fact]
    public void RacingAGhost_AddsNoAllocatingFrame()
    {
        Run(FrameCap);
        GhostFile.Write(GhostPath, Ahead(GhostFile.Read(GhostPath, out _)!, 2f));

        var racing = new AllocationWatch();
        var (raced, _) = Run(FrameCap, racing);
        _store!.SetInt(GhostStorage.SettingKey, 0);
        var alone = new AllocationWatch();
        var (single, _) = Run(FrameCap, alone);

        Assert.Equal(true, raced.Ghost);
        Assert.Null(single.Ghost);
        Assert.Equal(alone.AllocatingFrames, racing.AllocatingFrames);
    }

    [Theory]
    [InlineData("checksum", "it fails its checksum")]
    [InlineData("truncated", "it is cut short")]
    [InlineData("version", "it is of version 9, not 1")]
    [InlineData("missing", "it is missing")]
    public void BrokenGhost_IsIgnoredWithOneNotice_AndTheLevelPlays(string damage, string why)
    {
        Run(FrameCap);
        var bytes = File.ReadAllBytes(GhostPath);
        switch (damage)
        {
            case "checksum":
                bytes[100] ^= 1;
                File.WriteAllBytes(GhostPath, bytes);
                break;
            case "truncated":
                File.WriteAllBytes(GhostPath, bytes[..(bytes.Length / 2)]);
                break;
            case "version":
                bytes[4] = 9;
                File.WriteAllBytes(GhostPath, bytes);
                break;
            default:
                File.Delete(GhostPath);
                break;
        }

        var (summary, host) = Run(FrameCap);

        Assert.Equal("complete", summary.Result);
        Assert.Null(summary.Ghost);
        var notices = host.Log.Entries.Where(e => e.Message.StartsWith("Ghost ignored", StringComparison.Ordinal)).ToList();
        Assert.Single(notices);
        Assert.Equal(LogLevel.Warning, notices[0].Level);
        Assert.Contains(why, notices[0].Message, StringComparison.Ordinal);
        var strip = host.Get<Label>("Canvas/Hud/RecordNotice/Value");
        Assert.Equal("Ghost ignored: " + why, strip.Text);
        Assert.Null(host.Engine.FindObjectOfType<GhostRace>()!.Ghost);
    }

    [Fact]
    public void GhostsTurnedOff_RaceNothing()
    {
        Run(FrameCap);
        _store!.SetInt(GhostStorage.SettingKey, 0);
        var (summary, _) = Run(FrameCap);
        Assert.Null(summary.Ghost);
    }

    public void Dispose()
    {
        _store?.Dispose();
        GameState.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    private (RunSummary Summary, HeadlessHost Host) Run(int frames, IHeadlessDriver? driver = null)
    {
        GameState.Reset();
        _store ??= SqlitePreferenceStore.Open(_prefs, new Log { Capture = true, ConsoleLevel = null });
        Prefs.Store = _store;
        Prefs.Health = new PreferenceHealth(_prefs);
        LaunchChoice.Apply(0, 0, autopilot: true, parking: false);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, seed: 1);
        host.Load(SceneNames.Gameplay);
        return (HeadlessRunner.Run(host, frames, untilLevelEnds: true, driver), host);
    }

    /// <summary>The same track started <paramref name="seconds"/> later: its vehicle runs that far ahead.</summary>
    private static GhostTrack Ahead(GhostTrack track, float seconds)
    {
        var skip = (int)(seconds * GhostTrack.SampleRate);
        var ahead = new GhostTrack(track.Count - skip, track.CheckpointCount) { FinishSeconds = track.FinishSeconds - seconds };
        for (var i = skip; i < track.Count; i++)
            ahead.Add(track.KindAt(i), track.PositionAt(i), track.RotationAt(i), track.ForkAt(i));
        for (var c = 0; c < track.CheckpointCount; c++)
            ahead.AddCheckpoint(Math.Max(0f, track.Checkpoint(c) - seconds));
        return ahead;
    }

    /// <summary>Counts the frames after the fifth second that allocate on this thread.</summary>
    private sealed class AllocationWatch : IHeadlessDriver
    {
        private const int SettledFrame = 5 * 60;
        private long _before;
        private int _frame;

        public int AllocatingFrames { get; private set; }

        public void BeforeFrame(HeadlessHost host) => _before = GC.GetAllocatedBytesForCurrentThread();

        public void AfterFrame(HeadlessHost host)
        {
            if (++_frame > SettledFrame && GC.GetAllocatedBytesForCurrentThread() != _before)
                AllocatingFrames++;
        }
    }

    /// <summary>Counts the frames on which something is shown.</summary>
    private sealed class ShownWatch(Func<HeadlessHost, bool> shown) : IHeadlessDriver
    {
        public int FramesShown { get; private set; }

        public void BeforeFrame(HeadlessHost host)
        {
        }

        public void AfterFrame(HeadlessHost host)
        {
            if (shown(host))
                FramesShown++;
        }
    }
}
