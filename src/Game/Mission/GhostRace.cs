using System.Numerics;
using DepotDriver.Game.Records;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>
/// Races the ghost of the level's best run and records this one. While the clock runs, the driven
/// vehicle's pose is sampled into a track made once for the whole clock; the ghost (a see-through,
/// collision-free copy of the vehicle it drove) follows its own track by level time; each
/// checkpoint passed shows the gap to the ghost's time there. A completion that sets a new best
/// saves this run's track as the level's ghost. A ghost file that cannot be used is ignored with
/// one notice.
/// </summary>
public sealed class GhostRace : Behaviour
{
    public const float SplitSeconds = 3f;
    public static readonly Color GhostTint = new(0.55f, 0.85f, 1f, 0.38f);
    public static readonly Color Ahead = Color.FromHex("#3DDC84");
    public static readonly Color Behind = Color.FromHex("#FF5A5F");

    public Game_Controller? Controller { get; set; }

    public DrivingControls? Controls { get; set; }

    /// <summary>The vehicles a ghost may drive: one see-through copy of each is made at the start.</summary>
    public VehicleController[] Vehicles { get; set; } = [];

    public Label? Split { get; set; }

    /// <summary>What shows while a split is up: the split's chip (the label's object when unset).</summary>
    public SceneObject? SplitChip { get; set; }

    private SceneObject? SplitShown => SplitChip ?? Split?.SceneObject;

    /// <summary>Where the one notice about an unusable ghost goes.</summary>
    public Action<string>? Notify { get; set; }

    /// <summary>The ghost being raced, if there is one.</summary>
    public GhostTrack? Ghost { get; private set; }

    /// <summary>This run's track so far.</summary>
    public GhostTrack? Track => _track;

    public string? Key { get; set; }

    private GhostTrack? _track;
    private SceneObject[] _copies = [];
    private Material? _look;
    private Transform?[] _forks = [];
    private float[] _forkBase = [];
    private CheckpointController[] _checkpoints = [];
    private bool _started;
    private int _passed;
    private float _splitUntil;

    protected override void Update()
    {
        if (Controller is null)
            return;
        if (!_started && Controller.Timerbool)
            Begin();
        if (!_started)
            return;
        var seconds = Controller.LevelSeconds;
        if (!Controller.HasEnded)
        {
            Record(seconds);
            Passes(seconds);
        }
        ShowGhost(seconds);
        if (SplitShown is { ActiveSelf: true } shown && Time.UnscaledNow > _splitUntil)
            shown.SetActive(false);
    }

    protected override void Start()
    {
        if (Controller is not null)
            Controller.RecordKept += SaveIfBest;
    }

    protected override void OnDestroy()
    {
        if (Controller is not null)
            Controller.RecordKept -= SaveIfBest;
    }

    private void Begin()
    {
        _started = true;
        _track = GhostTrack.ForSeconds(Controller!.Level_timer[Controller.Level] + 1f);
        var root = Controller.Levels[Controller.Level];
        _checkpoints = root.GetComponentsInChildren<CheckpointController>();
        if (Key is null || !GhostStorage.Enabled || GhostStorage.PathOf(Key) is not { } path)
            return;
        // A course never finished has no ghost to miss.
        if (LevelRecords.Find(Key) is null && !File.Exists(path))
            return;
        Ghost = GhostFile.Read(path, out var problem);
        if (Ghost is null)
        {
            var text = "Ghost ignored: " + problem;
            Log.Warning($"{text} ({path})");
            Notify?.Invoke(text);
            return;
        }
        Engine.LevelReport.Ghost = true;
        var look = _look = VehicleGhost.Look(GhostTint);
        _copies = new SceneObject[Vehicles.Length];
        _forks = new Transform?[Vehicles.Length];
        _forkBase = new float[Vehicles.Length];
        for (var i = 0; i < Vehicles.Length; i++)
        {
            _copies[i] = VehicleGhost.Create(SceneObject.Scene, Vehicles[i], look, "Ghost" + Vehicles[i].Kind);
            _forks[i] = _copies[i].Transform.Find(VehicleGhost.ForkNode);
            // The node sits where the real fork sat when copied; heights move it from there.
            if (_forks[i] is { } node)
                _forkBase[i] = node.LocalPosition.Y - (Vehicles[i].GetComponent<ForkLift>()?.Height ?? 0f);
            _copies[i].SetActive(false);
        }
    }

    private void Record(float seconds)
    {
        var track = _track!;
        // Sample k is the pose at k / rate seconds of level time.
        while (!track.IsFull && track.Count <= seconds * GhostTrack.SampleRate)
        {
            var v = Controls?.Driven;
            if (v is null)
            {
                if (track.Count == 0)
                    return;
                track.Add(track.KindAt(track.Count - 1), track.PositionAt(track.Count - 1), track.RotationAt(track.Count - 1), track.ForkAt(track.Count - 1));
                continue;
            }
            var fork = v.GetComponent<ForkLift>()?.Height ?? 0f;
            track.Add(v.Kind, v.Transform.Position, v.Transform.Rotation, fork);
        }
    }

    private void Passes(float seconds)
    {
        var passed = 0;
        foreach (var c in _checkpoints)
            passed += c.CheckpointId;
        while (_passed < passed)
        {
            _track!.AddCheckpoint(seconds);
            if (Ghost is { } ghost && _passed < ghost.CheckpointCount && Split is not null)
            {
                var gap = seconds - ghost.Checkpoint(_passed);
                Split.Text = RecordTexts.Gap(gap);
                Split.Color = gap < 0 ? Ahead : Behind;
                SplitShown!.SetActive(true);
                _splitUntil = Time.UnscaledNow + SplitSeconds;
            }
            _passed++;
        }
    }

    private void ShowGhost(float seconds)
    {
        if (Ghost is not { Count: > 0 } ghost)
            return;
        var (kind, position, rotation, forkHeight) = ghost.Sample(seconds);
        var apart = Apart(position);
        for (var i = 0; i < _copies.Length; i++)
        {
            var on = Vehicles[i].Kind == kind && seconds <= ghost.Duration && apart > HiddenWithin;
            if (_copies[i].ActiveSelf != on)
                _copies[i].SetActive(on);
            if (!on)
                continue;
            _copies[i].Transform.SetPositionAndRotation(position, rotation);
            Fade(apart);
            if (_forks[i] is { } fork)
                fork.LocalPosition = new Vector3(fork.LocalPosition.X, _forkBase[i] + forkHeight, fork.LocalPosition.Z);
        }
    }

    /// <summary>Metres from the driven vehicle to where the ghost is; far when nothing is driven.</summary>
    private float Apart(Vector3 ghostAt) =>
        Controls?.Driven is { } v ? Vector3.Distance(v.Transform.Position, ghostAt) : float.MaxValue;

    // Right on top of the player's vehicle the ghost would fill the view: it thins out up close.
    private void Fade(float apart)
    {
        if (_look is null)
            return;
        var near = Math.Clamp((apart - NearFade) / NearFade, 0f, 1f);
        _look.Color = GhostTint with { A = GhostTint.A * (0.55f + (0.45f * near)) };
    }

    /// <summary>Metres within which the ghost starts to thin out.</summary>
    public const float NearFade = 4f;

    /// <summary>
    /// Metres within which the ghost is not drawn at all: it sits inside the player's own vehicle,
    /// where its faces would only flicker against the real ones and say nothing the split does not.
    /// </summary>
    public const float HiddenWithin = 1f;

    private void SaveIfBest(RecordOutcome outcome)
    {
        if (!outcome.NewBest || _track is not { } track || Key is null || !GhostStorage.Enabled || GhostStorage.PathOf(Key) is not { } path)
            return;
        // The finish frame's own pose, so the ghost drives all the way in.
        Record((float)outcome.Seconds);
        track.FinishSeconds = (float)outcome.Seconds;
        try
        {
            GhostFile.Write(path, track);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ghost of this run could not be saved to '{path}': {ex.Message}");
        }
    }
}
