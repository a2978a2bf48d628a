using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Render;

/// <summary>
/// Knows everything that draws (live renderers, sprites, particle systems and cameras) and each
/// scene's environment, for the host to read when it draws. Once a frame after LateUpdate it
/// advances animators and animation players, then particle systems, on scaled time, and the camera
/// shake on unscaled time.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    private readonly ComponentSet<Renderer> _renderers = new();
    private readonly ComponentSet<SpriteRenderer> _sprites = new();
    // Room for every effect a busy level shows at once, so a volley firing never grows the set mid-level.
    private readonly ComponentSet<ParticleSystem> _particles = new(256);
    private readonly ComponentSet<Camera> _cameras = new();
    private readonly ComponentSet<Animator> _animators = new();
    private readonly ComponentSet<AnimationPlayer> _players = new();
    private readonly List<Camera> _sortedCameras = [];
    private readonly Dictionary<Scene, SceneEnvironment> _environments = new(ReferenceEqualityComparer.Instance);
    private float _shakeLeft;
    private float _shakeDuration;
    private float _shakeMagnitude;
    private float _shakeClock;

    public IReadOnlyList<Renderer> Renderers => _renderers.Items;

    public IReadOnlyList<SpriteRenderer> Sprites => _sprites.Items;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles.Items;

    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    /// <summary>The live full-window camera with the highest depth (among equals, one tagged
    /// "MainCamera"); a picture-in-picture camera only when no full-window camera is live.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (best is null || Outranks(c, best))
                    best = c;
            }
            return best;
        }
    }

    private static bool Outranks(Camera c, Camera best)
    {
        if (c.Viewport.IsFull != best.Viewport.IsFull)
            return c.Viewport.IsFull;
        return c.Depth > best.Depth || (c.Depth == best.Depth && c.CompareTag(Camera.MainCameraTag) && !best.CompareTag(Camera.MainCameraTag));
    }

    /// <summary>The environment of the active scene.</summary>
    public SceneEnvironment Environment => EnvironmentOf(Engine.Scenes.ActiveScene);

    /// <summary>Live cameras, lowest depth first (the drawing order). The list is reused.</summary>
    public IReadOnlyList<Camera> CamerasByDepth()
    {
        _sortedCameras.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = _sortedCameras.Count;
            _sortedCameras.Add(c);
            while (j > 0 && _sortedCameras[j - 1].Depth > c.Depth)
            {
                _sortedCameras[j] = _sortedCameras[j - 1];
                j--;
            }
            _sortedCameras[j] = c;
        }
        return _sortedCameras;
    }

    public SceneEnvironment EnvironmentOf(Scene scene)
    {
        if (!_environments.TryGetValue(scene, out var env))
        {
            env = new SceneEnvironment();
            _environments[scene] = env;
        }
        return env;
    }

    /// <summary>Shakes the main camera for <paramref name="seconds"/>, by up to <paramref name="magnitude"/> units, fading out; nothing while the player's camera shake is off.</summary>
    public void Shake(float seconds, float magnitude)
    {
        // The player may turn shaking off; a knock still rumbles a gamepad.
        if (!Engine.Display.Options.CameraShake)
            return;
        _shakeDuration = Math.Max(seconds, 1e-3f);
        _shakeLeft = _shakeDuration;
        _shakeMagnitude = magnitude;
    }

    public bool IsShaking => _shakeLeft > 0f;

    /// <summary>The world offset the shake adds to <paramref name="camera"/> now; zero for all but the main camera.</summary>
    public Vector3 ShakeOffset(Camera camera)
    {
        if (_shakeLeft <= 0f || camera != MainCamera)
            return Vector3.Zero;
        var k = _shakeMagnitude * (_shakeLeft / _shakeDuration);
        var t = _shakeClock;
        var local = new Vector3(MathF.Sin(t * 71f) + MathF.Sin(t * 37f) * 0.5f, MathF.Sin(t * 53f + 1.3f) + MathF.Sin(t * 29f) * 0.5f, 0f) * (k / 1.5f);
        return Vector3.Transform(local, camera.Transform.Rotation);
    }

    internal void Add(Renderer r) => _renderers.Add(r);

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void Add(SpriteRenderer s) => _sprites.Add(s);

    internal void Remove(SpriteRenderer s) => _sprites.Remove(s);

    internal void Add(ParticleSystem p) => _particles.Add(p);

    internal void Remove(ParticleSystem p) => _particles.Remove(p);

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a) => _animators.Remove(a);

    internal void Add(AnimationPlayer a) => _players.Add(a);

    internal void Remove(AnimationPlayer a) => _players.Remove(a);

    protected override void PostLateUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        for (var i = 0; i < _animators.Count; i++)
            Guard(_animators[i], dt, static (a, t) => a.Advance(t), nameof(Animator));
        for (var i = 0; i < _players.Count; i++)
            Guard(_players[i], dt, static (a, t) => a.Advance(t), nameof(AnimationPlayer));
        for (var i = 0; i < _particles.Count; i++)
            Guard(_particles[i], dt, static (p, t) => p.Simulate(t), nameof(ParticleSystem));
        var real = Engine.Time.UnscaledDeltaTime;
        _shakeClock += real;
        if (_shakeLeft > 0f)
            _shakeLeft = Math.Max(0f, _shakeLeft - real);
    }

    protected override void SceneUnloaded(Scene scene) => _environments.Remove(scene);

    private void Guard<T>(T component, float dt, Action<T, float> step, string what) where T : Component
    {
        try
        {
            step(component, dt);
        }
        catch (Exception ex)
        {
            Engine.ReportFault(component, what, ex);
        }
    }
}
