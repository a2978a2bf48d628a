using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Render;

/// <summary>
/// Emits and moves small sprites: a fixed pool of <see cref="Capacity"/> particles, reused, so a
/// running system allocates nothing. Simulated once a frame after LateUpdate on scaled game time
/// (frozen at time scale 0). <see cref="Stop"/> ends emission and lets live particles die out.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[256];
    private int _count;
    private bool _playing;
    private float _elapsed;
    private float _emitDebt;
    private Vector3 _lastEmitterPosition;
    private bool _hasLastPosition;
    private uint _rng = 0x9E3779B9u;

    /// <summary>Most particles alive at once; changing it clears the system.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            var v = Math.Max(1, value);
            if (v == _particles.Length)
                return;
            _particles = new Particle[v];
            _count = 0;
        }
    }

    public bool Looping { get; set; } = true;

    /// <summary>Seconds one pass of emission lasts; a non-looping system stops emitting after it.</summary>
    public float Duration { get; set; } = 5f;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles per unit the emitter moves (trails), on top of the rate.</summary>
    public float EmissionPerMeter { get; set; }

    /// <summary>Particles emitted at once when the system starts playing.</summary>
    public int Burst { get; set; }

    public float LifetimeMin { get; set; } = 1f;

    public float LifetimeMax { get; set; } = 2f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 2f;

    public float StartSizeMin { get; set; } = 0.2f;

    public float StartSizeMax { get; set; } = 0.3f;

    /// <summary>Size at death as a multiple of the start size; size changes linearly over life.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>A colour halfway through life; null blends straight from start to end.</summary>
    public Color? MidColor { get; set; }

    public Color EndColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>Acceleration in world units per second², applied in world space.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Fraction of velocity lost per second (air resistance).</summary>
    public float Drag { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>Box size, or sphere radius in X.</summary>
    public Vector3 ShapeSize { get; set; } = Vector3.One;

    /// <summary>Direction of emission in the emitter's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the cone around <see cref="Direction"/>, degrees; 180 throws in every direction.</summary>
    public float Spread { get; set; } = 20f;

    /// <summary>Random turn per second of each particle's sprite, degrees (smoke, snow).</summary>
    public float SpinMax { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.World;

    /// <summary>The particle sprite; the host's soft round dot when null.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Adds light instead of blending (fire, sparks).</summary>
    public bool Additive { get; set; }

    /// <summary>Draws particles as streaks along their velocity, this many seconds of travel long (rain).</summary>
    public float Stretch { get; set; }

    /// <summary>Whether fog and the scene's light dim the particles.</summary>
    public bool Lit { get; set; }

    /// <summary>The preset last applied, if any.</summary>
    public ParticlePreset? Preset { get; private set; }

    /// <summary>Emitting: played and neither stopped nor past the end of a non-looping pass.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Emitting, or particles are still alive.</summary>
    public bool IsActive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts emitting from the beginning of a pass (a burst is emitted at once).</summary>
    public void Play()
    {
        _playing = true;
        _elapsed = 0f;
        _emitDebt = 0f;
        _hasLastPosition = false;
        if (Burst > 0)
            Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear)
            _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool has room.</summary>
    public void Emit(int count)
    {
        var world = Transform.LocalToWorld;
        for (var i = 0; i < count && _count < _particles.Length; i++)
            Spawn(world, Vector3.Zero, 0f);
    }

    /// <summary>Colour of a particle <paramref name="life01"/> through its life.</summary>
    public Color ColorAt(float life01)
    {
        if (MidColor is not { } mid)
            return Color.Lerp(StartColor, EndColor, life01);
        return life01 < 0.5f ? Color.Lerp(StartColor, mid, life01 * 2f) : Color.Lerp(mid, EndColor, life01 * 2f - 1f);
    }

    public float SizeOf(in Particle p) => p.StartSize * (1f + (EndSizeFactor - 1f) * p.Life01);

    protected override void Awake() => _rng = (uint)Engine.Random.Range(1, int.MaxValue);

    protected override void OnEnable()
    {
        Engine.GetSystem<RenderSystem>()?.Add(this);
        if (PlayOnAwake && !_playing)
            Play();
    }

    protected override void OnDisable()
    {
        Engine.GetSystem<RenderSystem>()?.Remove(this);
        _playing = false;
        _count = 0;
    }

    protected override void OnCloned(Component original)
    {
        _particles = new Particle[_particles.Length];
        _count = 0;
        _playing = false;
    }

    /// <summary>Ages, moves and emits particles by <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        var world = Transform.LocalToWorld;
        var gravity = Gravity;
        if (Space == SimulationSpace.Local && Matrix4x4.Invert(world, out var inv))
            gravity = Vector3.TransformNormal(gravity, inv);
        var drag = Math.Clamp(1f - Drag * dt, 0f, 1f);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
        if (_playing)
            EmitOver(dt, world);
    }

    private void EmitOver(float dt, Matrix4x4 world)
    {
        _elapsed += dt;
        if (!Looping && _elapsed >= Duration)
        {
            _playing = false;
            return;
        }
        var position = world.Translation;
        var moved = Vector3.Zero;
        if (_hasLastPosition)
            moved = position - _lastEmitterPosition;
        _lastEmitterPosition = position;
        _hasLastPosition = true;
        _emitDebt += EmissionRate * dt + EmissionPerMeter * moved.Length();
        var n = (int)_emitDebt;
        _emitDebt -= n;
        for (var i = 0; i < n && _count < _particles.Length; i++)
        {
            // Spread births along the frame's path so fast trails stay continuous.
            var back = n > 1 ? (i + 0.5f) / n : 0f;
            Spawn(world, -moved * back, back * dt);
        }
    }

    private void Spawn(Matrix4x4 world, Vector3 worldShift, float age)
    {
        ref var p = ref _particles[_count++];
        var local = Shape switch
        {
            EmitterShape.Sphere => RandomInSphere() * ShapeSize.X,
            EmitterShape.Box => new Vector3(Signed() * ShapeSize.X, Signed() * ShapeSize.Y, Signed() * ShapeSize.Z) * 0.5f,
            _ => Vector3.Zero,
        };
        var dir = RandomInCone(Direction, Spread);
        var speed = Range(SpeedMin, SpeedMax);
        if (Space == SimulationSpace.World)
        {
            p.Position = Vector3.Transform(local, world) + worldShift;
            var d = Vector3.TransformNormal(dir, world);
            p.Velocity = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) * speed : Vector3.Zero;
        }
        else
        {
            p.Position = local;
            p.Velocity = dir * speed;
        }
        p.Age = age;
        p.Lifetime = Math.Max(0.01f, Range(LifetimeMin, LifetimeMax));
        p.StartSize = Range(StartSizeMin, StartSizeMax);
        p.Rotation = Range(0f, 360f);
        p.Spin = SpinMax > 0f ? Range(-SpinMax, SpinMax) : 0f;
    }

    private Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathUtil.Deg2Rad);
        var cos = 1f - Next01() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var phi = Next01() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    private Vector3 RandomInSphere()
    {
        var d = RandomInCone(Vector3.UnitY, 180f);
        return d * MathF.Cbrt(Next01());
    }

    private float Range(float min, float max) => min + (max - min) * Next01();

    private float Signed() => Next01() * 2f - 1f;

    private float Next01()
    {
        // xorshift32: cheap, seeded from the engine's random, and allocation-free.
        var x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
