namespace DepotDriver.Platform.Render;

/// <summary>The region particles start in, in the emitter's local space.</summary>
public enum EmitterShape
{
    Point,

    /// <summary>Inside a sphere of radius <see cref="ParticleSystem.ShapeSize"/>.X.</summary>
    Sphere,

    /// <summary>Inside a box of size <see cref="ParticleSystem.ShapeSize"/>.</summary>
    Box,
}
