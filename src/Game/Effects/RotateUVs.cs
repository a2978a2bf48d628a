using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Effects;

/// <summary>Settings for turning a texture about a pivot; the scenes set them, and nothing applies them.</summary>
public sealed class RotateUVs : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 10f;

    /// <summary>Texture-space point the texture would turn about.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
}
