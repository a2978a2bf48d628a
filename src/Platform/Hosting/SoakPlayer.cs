using System.Numerics;
using DepotDriver.Platform.Device;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Hosting;

/// <summary>
/// A careless player for long headless runs: from the first scene on, it presses random keys, holds
/// driving keys, clicks random buttons that would answer a click where they show, and waits random
/// spans, going wherever that leads. It notes every scene it reaches and every stuck span: 60 s of
/// host time in which no button answered and the scene did not change. When the game quits, it
/// starts again from the first scene. Seeded, so a run can be repeated exactly.
/// </summary>
public sealed class SoakPlayer : IHeadlessDriver
{
    /// <summary>Host seconds without a button that answers and without a scene change that make a stuck span.</summary>
    public const double StuckSeconds = 60.0;

    /// <summary>Buttons answering at once from which a screen counts as a menu.</summary>
    private const int MenuButtons = 6;

    private static readonly Key[] TappedKeys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Escape, Key.Enter,
        Key.Tab, Key.C, Key.R, Key.F, Key.Backspace,
    ];

    private static readonly Key[] HeldKeys = [Key.Up, Key.W, Key.Down, Key.Left, Key.Right, Key.Space, Key.R, Key.F];

    private enum Act
    {
        Wait,
        Tap,
        Hold,
        Click,
    }

    private readonly Random _random;
    private readonly string _firstScene;
    private readonly List<Selectable> _answering = new(64);
    private readonly List<string> _visited = [];
    private readonly Dictionary<string, int> _framesIn = [];
    private Act _act = Act.Wait;
    private int _framesLeft;
    private int _frameInAct;
    private Key _key;
    private Vector2 _point;
    private double _lastProgress;
    private string _scene = "";
    private int _loads = -1;

    public SoakPlayer(int seed, string firstScene)
    {
        _random = new Random(seed);
        _firstScene = firstScene;
    }

    /// <summary>Scenes reached, in the order first reached.</summary>
    public IReadOnlyList<string> ScenesVisited => _visited;

    /// <summary>Host seconds spent in each scene reached.</summary>
    public IReadOnlyDictionary<string, double> SecondsIn(float frameStep) =>
        _framesIn.ToDictionary(p => p.Key, p => Math.Round(p.Value * (double)frameStep, 1));

    public RunSummary Describe(RunSummary summary, HeadlessHost host) => summary with
    {
        ScenesVisited = [.. _visited],
        Stuck = Stuck,
        SceneSeconds = SecondsIn(host.FrameStep),
    };

    /// <summary>Stuck spans seen.</summary>
    public int Stuck { get; private set; }

    /// <summary>Times the game quit and the player started it again.</summary>
    public int Restarts { get; private set; }

    /// <summary>Clicks on buttons made so far.</summary>
    public long Clicks { get; private set; }

    public void BeforeFrame(HeadlessHost host)
    {
        var input = host.Input;
        if (_framesLeft <= 0)
            Choose(host);
        _framesLeft--;
        _frameInAct++;
        switch (_act)
        {
            case Act.Tap:
                input.SetKey(_key, _frameInAct == 1);
                break;
            case Act.Hold:
                input.SetKey(_key, _framesLeft > 0);
                break;
            case Act.Click:
                // Move, press, release: the three frames of a real click.
                input.SetPointer(_point, _frameInAct == 2);
                break;
        }
    }

    public void AfterFrame(HeadlessHost host)
    {
        var engine = host.Engine;
        var now = engine.Time.UnscaledNowPrecise;
        if (engine.Scenes.LoadCount != _loads)
        {
            _loads = engine.Scenes.LoadCount;
            _scene = engine.Scenes.ActiveScene.Name;
            _lastProgress = now;
            if (!_visited.Contains(_scene))
            {
                _visited.Add(_scene);
                _framesIn[_scene] = 0;
            }
        }
        _framesIn[_scene]++;
        if (FindAnswering(host) > 0)
            _lastProgress = now;
        else if (now - _lastProgress >= StuckSeconds)
        {
            Stuck++;
            engine.Log.Warning($"Soak: stuck for {StuckSeconds:0} s in '{_scene}' at {now:0.0} s: no button answers.");
            _lastProgress = now;
        }
        if (engine.Device.QuitRequested)
        {
            Restarts++;
            engine.Device = HeadlessDevice.For(engine);
            host.Input.ReleaseAll();
            _framesLeft = 0;
            host.Load(_firstScene);
        }
    }

    private void Choose(HeadlessHost host)
    {
        host.Input.ReleaseAll();
        _frameInAct = 0;
        var roll = _random.NextDouble();
        // A screen full of buttons (a menu) is mostly clicked; a screen with a few (a driving HUD)
        // is mostly played with keys, as a player would.
        var answering = FindAnswering(host);
        var clickShare = answering >= MenuButtons ? 0.45 : 0.12;
        if (roll < clickShare && answering > 0)
        {
            var target = _answering[_random.Next(_answering.Count)];
            var ui = host.Engine.GetSystem<UISystem>()!;
            if (ui.ScreenRect(target.SceneObject) is { } rect)
            {
                _act = Act.Click;
                _point = rect.Center;
                _framesLeft = 3;
                Clicks++;
                return;
            }
        }
        roll = _random.NextDouble();
        if (roll < 0.45)
        {
            _act = Act.Tap;
            _key = TappedKeys[_random.Next(TappedKeys.Length)];
            _framesLeft = 2;
        }
        else if (roll < 0.75)
        {
            _act = Act.Hold;
            _key = HeldKeys[_random.Next(HeldKeys.Length)];
            _framesLeft = FramesOf(host, 0.2 + _random.NextDouble() * 4.0);
        }
        else
        {
            _act = Act.Wait;
            // Mostly short pauses; now and then a long one, so timers, adverts and level clocks run out.
            var seconds = _random.NextDouble() < 0.9 ? 0.05 + _random.NextDouble() * 2.0 : 5.0 + _random.NextDouble() * 40.0;
            _framesLeft = FramesOf(host, seconds);
        }
    }

    private static int FramesOf(HeadlessHost host, double seconds) => Math.Max(1, (int)(seconds / host.FrameStep));

    /// <summary>Fills the list of selectables that a click at their middle would reach, as the UI showed them last.</summary>
    private int FindAnswering(HeadlessHost host)
    {
        _answering.Clear();
        if (host.Engine.GetSystem<UISystem>() is not { } ui)
            return 0;
        for (var i = 0; i < ui.DrawCount; i++)
        {
            var (obj, rect) = ui.DrawEntry(i);
            if (obj.GetComponent<Selectable>() is not { Interactable: true, IsActiveAndEnabled: true } selectable)
                continue;
            if (ui.SelectableAt(rect.Center, out _) == selectable)
                _answering.Add(selectable);
        }
        return _answering.Count;
    }
}
