using System.Numerics;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Menu;

/// <summary>
/// Says why a level list refused a click: a locked level, or Play before a level was picked. The
/// list's subtitle shows the reason in the menu's amber for a few seconds and the refused button
/// shakes. Bound to the refused actions of the level buttons and of the mission list's Play.
/// </summary>
public sealed class MenuHints : Behaviour
{
    public const float HintSeconds = 2.5f;
    public const float ShakeSeconds = 0.45f;
    private const float ShakeWidth = 10f;
    private const float ShakeSpeed = 48f;

    public Label missionSubtitle = null!;
    public Label parkingSubtitle = null!;
    public Color hintColor = Color.White;

    /// <summary>Level buttons by level number, 0 to 14, of the mission list and of the parking list.</summary>
    public SceneObject[] missionLevels = [];
    public SceneObject[] parkingLevels = [];
    public SceneObject missionPlay = null!;

    private readonly List<Hint> _hints = [];
    private UIRect? _shaking;
    private Vector2 _shakeHome;
    private float _shakeLeft;

    public void MissionLocked(int level)
    {
        var open = LevelUnlocks.NextMissionLevel(Prefs.GetInt(SaveKeys.CurrentMission));
        Say(missionSubtitle, Locked(level, open), missionLevels[level]);
    }

    public void ParkingLocked(int level) => Say(parkingSubtitle, Locked(level, LevelUnlocks.NextParkingLevel()), parkingLevels[level]);

    public void NoLevelChosen() => Say(missionSubtitle, "PICK A LEVEL FIRST, THEN PLAY", missionPlay);

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        for (var i = _hints.Count - 1; i >= 0; i--)
        {
            var hint = _hints[i];
            hint.Left -= dt;
            if (hint.Left > 0f)
                continue;
            hint.Label.Text = hint.Text;
            hint.Label.Color = hint.Color;
            _hints.RemoveAt(i);
        }
        if (_shaking is null)
            return;
        _shakeLeft -= dt;
        if (_shakeLeft <= 0f)
        {
            StopShaking();
            return;
        }
        var fade = _shakeLeft / ShakeSeconds;
        _shaking.Offset = _shakeHome + new Vector2(MathF.Sin(_shakeLeft * ShakeSpeed) * ShakeWidth * fade, 0f);
    }

    private static string Locked(int level, int open) =>
        "LEVEL " + (level + 1) + " IS LOCKED: CLEAR LEVEL " + (open + 1) + " TO MOVE ON";

    private void Say(Label label, string text, SceneObject shake)
    {
        var hint = _hints.Find(h => h.Label == label);
        if (hint is null)
        {
            hint = new Hint(label, label.Text, label.Color);
            _hints.Add(hint);
        }
        hint.Left = HintSeconds;
        label.Text = text;
        label.Color = hintColor;
        StopShaking();
        _shaking = shake.GetComponent<UIRect>();
        _shakeHome = _shaking?.Offset ?? Vector2.Zero;
        _shakeLeft = ShakeSeconds;
    }

    /// <summary>A label showing a hint, with what it showed before.</summary>
    private sealed class Hint(Label label, string text, Color color)
    {
        public Label Label { get; } = label;
        public string Text { get; } = text;
        public Color Color { get; } = color;
        public float Left { get; set; }
    }

    private void StopShaking()
    {
        if (_shaking is not null)
            _shaking.Offset = _shakeHome;
        _shaking = null;
    }
}
