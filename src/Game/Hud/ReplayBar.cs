using DepotDriver.Game.Records;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Replays;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Hud;

/// <summary>
/// Watching the run just driven: the Replay button of the complete and failed panels starts the
/// replay here. While it plays, the level's own UI (HUD, on-screen controls, the panel) is put
/// away untouched and only this bar shows: REPLAY, the replayed clock, play/pause (Space), speed
/// (S) and view (V). Esc or Back stops the replay and gives the UI back exactly as it was.
/// </summary>
public sealed class ReplayBar : Behaviour
{
    public SceneObject bar = null!;
    public Label clock = null!;
    public Label playLabel = null!;
    public Label speedLabel = null!;
    public Label viewLabel = null!;

    /// <summary>The level's behaviours that press its buttons from keys; they rest while the bar shows.</summary>
    public Func<IEnumerable<Behaviour>> keyHandlers = () => [];

    private readonly List<Component> _held = [];
    private bool _navigation;
    private (int Tenths, bool Paused, float Speed, ReplayView View) _shown = (-1, false, 0f, ReplayView.Chase);
    private string _length = "";

    public bool Showing => bar.ActiveSelf;

    private ReplaySystem? Replays => Engine.GetSystem<ReplaySystem>();

    /// <summary>Starts the replay of the run that just ended; false when there is none to play.</summary>
    public bool Begin()
    {
        if (Showing || Replays is not { } replays)
            return false;
        if (!replays.Start())
        {
            Log.Warning("There is no run to replay.");
            return false;
        }
        _length = ClockText(Engine.LevelReport.LevelTimeSeconds);
        Hold();
        bar.SetActive(true);
        _shown = (-1, false, 0f, ReplayView.Chase);
        Refresh(replays);
        return true;
    }

    public void Back()
    {
        if (!Showing)
            return;
        Replays?.Stop();
        bar.SetActive(false);
        Release();
    }

    public void PlayPause() => Replays?.TogglePause();

    public void NextSpeed() => Replays?.NextSpeed();

    public void NextView() => Replays?.NextView();

    protected override void Update()
    {
        if (!Showing)
            return;
        if (Replays is not { Active: true } replays)
        {
            Back();
            return;
        }
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.Space))
            replays.TogglePause();
        if (input.WasKeyPressed(Key.S))
            replays.NextSpeed();
        if (input.WasKeyPressed(Key.V))
            replays.NextView();
        Refresh(replays);
    }

    private void Refresh(ReplaySystem replays)
    {
        var now = ((int)(replays.LevelSeconds * 10), replays.Paused, replays.Speed, replays.View);
        if (now == _shown)
            return;
        if (now.Item1 != _shown.Tenths)
            clock.Text = ClockText(replays.LevelSeconds) + " / " + _length;
        if (now.Paused != _shown.Paused || _shown.Tenths < 0)
            playLabel.Text = replays.Paused ? (replays.AtEnd ? "AGAIN" : "PLAY") : "PAUSE";
        if (now.Speed != _shown.Speed)
            speedLabel.Text = SpeedText(replays.Speed);
        if (now.View != _shown.View || _shown.Tenths < 0)
            viewLabel.Text = ViewText(replays.View);
        _shown = now;
    }

    // The level keeps its clock in float seconds; to the millisecond it reads as the panel's record does.
    private static string ClockText(double seconds) => RecordTexts.Time(Math.Round(seconds, 3));

    public static string SpeedText(float speed) => speed switch
    {
        0.5f => "0.5x",
        2f => "2x",
        _ => "1x",
    };

    public static string ViewText(ReplayView view) => view switch
    {
        ReplayView.Orbit => "ORBIT",
        ReplayView.Overhead => "OVERHEAD",
        _ => "CHASE",
    };

    /// <summary>Puts the level's UI and its keys aside: canvases and key handlers are switched off
    /// (their objects stay as they are, so nothing shown is reset or played again).</summary>
    private void Hold()
    {
        _held.Clear();
        var own = GetComponent<Canvas>();
        foreach (var canvas in Engine.FindObjectsOfType<Canvas>())
        {
            if (canvas != own && canvas.Enabled)
                _held.Add(canvas);
        }
        foreach (var keys in keyHandlers())
        {
            if (keys.Enabled)
                _held.Add(keys);
        }
        var ui = Engine.GetSystem<UISystem>();
        _navigation = ui?.KeyboardNavigation ?? false;
        foreach (var c in _held)
            c.Enabled = false;
        if (ui is not null)
            ui.KeyboardNavigation = false;
    }

    private void Release()
    {
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (EngineObject.Exists(_held[i]))
                _held[i].Enabled = true;
        }
        _held.Clear();
        if (Engine.GetSystem<UISystem>() is { } ui)
            ui.KeyboardNavigation = _navigation;
    }
}
