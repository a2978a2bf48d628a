/*
 * Keeps a table of ready-made particle looks and copies one onto a system. The table is static and
 * shared between systems, and its entries are init-only, so ApplyPreset copies values out and
 * later tweaks touch just the one system. Play, Simulate and Spawn then read the copied
 * properties. ApplyPreset neither starts nor restarts emission, so a burst waits for the next
 * Play.
 */
using System.Numerics;

namespace DepotDriver.Platform.Render;

public sealed partial class ParticleSystem
{
    /// <summary>Every setting a preset decides. A null <see cref="PresetSettings.Duration"/> or
    /// <see cref="PresetSettings.ShapeSize"/> leaves the system's own.</summary>
    private sealed record PresetSettings
    {
        /// <summary>
        /// Must hold the rate times the longest life, because births are dropped while the pool is
        /// full. Rain needs about 2200 * 1.1 = 2420 of its 3000, Snow 220 * 9 = 1980 of 2000.
        /// </summary>
        public required int Capacity { get; init; }
        public bool Looping { get; init; } = true;
        /// <summary>
        /// Read only when Looping is false, so a looping preset can leave it null.
        /// </summary>
        public float? Duration { get; init; }
        public int Burst { get; init; }
        public required float EmissionRate { get; init; }
        /// <summary>
        /// Adds to EmissionRate: a Trail emitter moving 10 units per second gives 20 + 6 * 10 = 80
        /// births per second.
        /// </summary>
        public float EmissionPerMeter { get; init; }
        public required EmitterShape Shape { get; init; }
        /// <summary>
        /// Spawn halves a box around the emitter, so 50 reaches 25 to each side, and a Y of 0 makes
        /// a flat sheet. A sphere uses X alone, and a point ignores the size.
        /// </summary>
        public Vector3? ShapeSize { get; init; }
        public Vector3 Direction { get; init; } = Vector3.UnitY;
        public required float Spread { get; init; }
        /// <summary>
        /// With speed this sets the reach: Rain lives 1.1 s at 20 to 24 units per second, so a drop
        /// travels 22 to 26.4 units.
        /// </summary>
        public required float LifetimeMin { get; init; }
        public required float LifetimeMax { get; init; }
        public required float SpeedMin { get; init; }
        public required float SpeedMax { get; init; }
        public required float StartSizeMin { get; init; }
        public required float StartSizeMax { get; init; }
        public required float EndSizeFactor { get; init; }
        public required Color StartColor { get; init; }
        public Color? MidColor { get; init; }
        public required Color EndColor { get; init; }
        public required Vector3 Gravity { get; init; }
        /// <summary>
        /// Simulate scales velocity by 1 - Drag * dt, clamped to 0..1; Explosion's 2.2 over a 0.1 s
        /// step keeps 78%.
        /// </summary>
        public float Drag { get; init; }
        public float SpinMax { get; init; }
        public float Stretch { get; init; }
        public bool Additive { get; init; }
        public bool Lit { get; init; }
    }

    /// <summary>
    /// Each enum member needs an entry here, as ApplyPreset looks it up without a fallback.
    /// </summary>
    private static readonly Dictionary<ParticlePreset, PresetSettings> Presets = new()
    {
        [ParticlePreset.Rain] = new()
        {
            Capacity = 3000, Shape = EmitterShape.Box, ShapeSize = new Vector3(50f, 0f, 50f), Direction = -Vector3.UnitY, Spread = 3f,
            EmissionRate = 2200f, LifetimeMin = 1.1f, LifetimeMax = 1.1f, SpeedMin = 20f, SpeedMax = 24f,
            StartSizeMin = 0.025f, StartSizeMax = 0.035f, EndSizeFactor = 1f,
            StartColor = new Color(0.78f, 0.84f, 0.95f, 0.55f), EndColor = new Color(0.78f, 0.84f, 0.95f, 0.45f),
            Gravity = Vector3.Zero, Stretch = 0.035f, Lit = true,
        },
        [ParticlePreset.Snow] = new()
        {
            Capacity = 2000, Shape = EmitterShape.Box, ShapeSize = new Vector3(50f, 0f, 50f), Direction = -Vector3.UnitY, Spread = 25f,
            EmissionRate = 220f, LifetimeMin = 7f, LifetimeMax = 9f, SpeedMin = 1.4f, SpeedMax = 2.4f,
            StartSizeMin = 0.07f, StartSizeMax = 0.14f, EndSizeFactor = 1f,
            StartColor = new Color(1f, 1f, 1f, 0.95f), EndColor = new Color(1f, 1f, 1f, 0.6f),
            Gravity = Vector3.Zero, SpinMax = 90f, Lit = true,
        },
        [ParticlePreset.Sparks] = new()
        {
            Capacity = 300, Shape = EmitterShape.Point, Spread = 35f,
            EmissionRate = 60f, LifetimeMin = 0.35f, LifetimeMax = 0.8f, SpeedMin = 4f, SpeedMax = 9f,
            StartSizeMin = 0.05f, StartSizeMax = 0.09f, EndSizeFactor = 0.4f,
            StartColor = new Color(1f, 0.95f, 0.6f, 1f), MidColor = new Color(1f, 0.6f, 0.15f, 0.9f), EndColor = new Color(0.9f, 0.2f, 0.05f, 0f),
            Gravity = new Vector3(0, -9.8f, 0), Stretch = 0.02f, Additive = true,
        },
        [ParticlePreset.Smoke] = new()
        {
            Capacity = 200, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.3f), Spread = 15f,
            EmissionRate = 14f, LifetimeMin = 2.5f, LifetimeMax = 4f, SpeedMin = 0.6f, SpeedMax = 1.3f,
            StartSizeMin = 0.5f, StartSizeMax = 0.8f, EndSizeFactor = 3.5f,
            StartColor = new Color(0.45f, 0.45f, 0.47f, 0.55f), EndColor = new Color(0.6f, 0.6f, 0.62f, 0f),
            Gravity = new Vector3(0, 0.25f, 0), Drag = 0.3f, SpinMax = 40f, Lit = true,
        },
        [ParticlePreset.Explosion] = new()
        {
            Capacity = 160, Looping = false, Duration = 1.6f, Burst = 90,
            Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.4f), Spread = 180f,
            EmissionRate = 0f, LifetimeMin = 0.5f, LifetimeMax = 1.3f, SpeedMin = 2f, SpeedMax = 9f,
            StartSizeMin = 0.5f, StartSizeMax = 1.1f, EndSizeFactor = 2.2f,
            StartColor = new Color(1f, 0.97f, 0.8f, 1f), MidColor = new Color(1f, 0.45f, 0.1f, 0.85f), EndColor = new Color(0.25f, 0.2f, 0.18f, 0f),
            Gravity = new Vector3(0, 1.5f, 0), Drag = 2.2f, SpinMax = 120f, Additive = true,
        },
        [ParticlePreset.Trail] = new()
        {
            Capacity = 400, Shape = EmitterShape.Point, Spread = 180f,
            EmissionRate = 20f, EmissionPerMeter = 6f, LifetimeMin = 0.6f, LifetimeMax = 0.9f, SpeedMin = 0f, SpeedMax = 0.2f,
            StartSizeMin = 0.22f, StartSizeMax = 0.28f, EndSizeFactor = 0.2f,
            StartColor = new Color(1f, 0.9f, 0.6f, 0.85f), EndColor = new Color(1f, 0.5f, 0.2f, 0f),
            Gravity = Vector3.Zero, Additive = true,
        },
    };

    /// <summary>Sets every setting for <paramref name="preset"/>; adjust individual settings after.
    /// Every preset simulates in world space.</summary>
    public ParticleSystem ApplyPreset(ParticlePreset preset)
    {
        // An undefined preset value throws here, before any setting has changed.
        var p = Presets[preset];
        Preset = preset;
        // A different capacity replaces the pool and drops live particles. With an equal one they
        // survive, keeping their velocity and lifetime but taking the new colours and end size,
        // which are worked out from current settings.
        Capacity = p.Capacity;
        // The elapsed time of a running pass is not reset: applying Explosion 3 s into one ends
        // emission at the next step, since 3 is past 1.6.
        Looping = p.Looping;
        if (p.Duration is { } duration)
            Duration = duration;
        Burst = p.Burst;
        EmissionRate = p.EmissionRate;
        EmissionPerMeter = p.EmissionPerMeter;
        Shape = p.Shape;
        if (p.ShapeSize is { } size)
            ShapeSize = size;
        Direction = p.Direction;
        Spread = p.Spread;
        LifetimeMin = p.LifetimeMin;
        LifetimeMax = p.LifetimeMax;
        SpeedMin = p.SpeedMin;
        SpeedMax = p.SpeedMax;
        StartSizeMin = p.StartSizeMin;
        StartSizeMax = p.StartSizeMax;
        EndSizeFactor = p.EndSizeFactor;
        StartColor = p.StartColor;
        // Copied even when null, so a middle colour from an earlier preset does not linger.
        MidColor = p.MidColor;
        EndColor = p.EndColor;
        Gravity = p.Gravity;
        Drag = p.Drag;
        SpinMax = p.SpinMax;
        Stretch = p.Stretch;
        Additive = p.Additive;
        Lit = p.Lit;
        Space = SimulationSpace.World;
        // Returned so that calls can be chained.
        return this;
    }
}
