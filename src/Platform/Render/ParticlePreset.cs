namespace DepotDriver.Platform.Render;

/// <summary>Ready-made particle looks; <see cref="ParticleSystem.ApplyPreset"/> sets every setting for one.</summary>
public enum ParticlePreset
{
    /// <summary>Streaks falling over a wide box above the emitter; parent it to the camera.</summary>
    Rain,

    /// <summary>Slow drifting flakes over a wide box.</summary>
    Snow,

    /// <summary>Hot bright specks thrown in a cone, falling under gravity.</summary>
    Sparks,

    /// <summary>Soft grey puffs rising and spreading.</summary>
    Smoke,

    /// <summary>One burst of fire and embers, then done.</summary>
    Explosion,

    /// <summary>A fading ribbon of puffs left behind as the emitter moves (tracers, exhausts).</summary>
    Trail,
}
