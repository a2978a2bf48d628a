using System.Numerics;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Time;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Hosting;

/// <summary>
/// Runs the engine with no window at a fixed frame step: what tests, benchmarks and the
/// <c>--headless</c> mode use. Every frame is the window's own <see cref="FrameLoop"/>, with a
/// clock that moves one step a frame, a <see cref="RecordingRenderer"/> and input written directly;
/// clicks go through the UI's pointer routing exactly as a player's would.
/// </summary>
public sealed class HeadlessHost
{
    private readonly ManualClock _clock = new();

    public HeadlessHost(SceneRegistry registry, float frameStep = 1f / 60f, int seed = 1, Log? log = null, FrameLoopOptions? options = null, TextWriter? output = null)
    {
        FrameStep = frameStep;
        Log = log ?? new Log { Capture = true, ConsoleLevel = null };
        Audio = new SilentAudioDevice();
        Engine = EngineSetup.Create(registry, Audio, Log, seed);
        Loop = new FrameLoop(Engine, new HeadlessInput(), Renderer, _clock, options, output);
    }

    public Engine Engine { get; }

    /// <summary>The frame loop every step runs.</summary>
    public FrameLoop Loop { get; }

    /// <summary>What the frames would have drawn.</summary>
    public RecordingRenderer Renderer { get; } = new();

    public Log Log { get; }

    public SilentAudioDevice Audio { get; }

    public float FrameStep { get; }

    public InputState Input => Engine.Input;

    public Scene ActiveScene => Engine.Scenes.ActiveScene;

    /// <summary>Opens a scene at once, as launch does.</summary>
    public HeadlessHost Load(string scene)
    {
        Engine.Scenes.LoadNow(scene);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames, each <see cref="FrameStep"/> long, whether or
    /// not the loop has finished (tests look on after a quit).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(FrameStep);
            Loop.RunFrame();
        }
    }

    /// <summary>Runs frames until the loop finishes (quit-after, a quit, a closed window), at most
    /// <paramref name="maxFrames"/>; returns the loop's exit code.</summary>
    public int RunToEnd(int maxFrames)
    {
        for (var i = 0; i < maxFrames && !Loop.Finished; i++)
            Step();
        return Loop.ExitCode;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of host time have passed.</summary>
    public void RunSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameStep - 1e-4f)));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameStep);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Clicks at a window position: pointer down for one frame, then up.</summary>
    public void ClickAt(Vector2 screenPoint)
    {
        Input.SetPointer(screenPoint, false);
        Step();
        Input.SetPointer(screenPoint, true);
        Step();
        Input.SetPointer(screenPoint, false);
        Step();
    }

    /// <summary>Clicks the middle of the UI object at <paramref name="path"/> (root name first,
    /// slash-separated). Fails if the object is not showing; whatever lies on top gets the click.</summary>
    public void Click(string path)
    {
        var obj = FindPath(path) ?? throw new InvalidOperationException($"No object at '{path}'.");
        var ui = Engine.GetSystem<UISystem>()!;
        var rect = ui.ScreenRect(obj) ?? throw new InvalidOperationException($"'{path}' is not showing.");
        ClickAt(rect.Center);
    }

    /// <summary>The object at a slash-separated path from a root of the loaded scenes, inactive ones included.</summary>
    public SceneObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in new[] { Engine.Scenes.ActiveScene, Engine.Scenes.PersistentScene })
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.Name != rootName)
                    continue;
                if (slash < 0)
                    return root;
                if (root.Transform.Find(path[(slash + 1)..]) is { } t)
                    return t.SceneObject;
            }
        }
        return null;
    }

    public SceneObject Get(string path) => FindPath(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    public T Get<T>(string path) where T : class =>
        Get(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");
}
