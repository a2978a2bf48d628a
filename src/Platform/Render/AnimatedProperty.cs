namespace DepotDriver.Platform.Render;

/// <summary>The local transform value a curve drives.</summary>
public enum AnimatedProperty
{
    Position,

    /// <summary>Euler angles in degrees; blended per angle, so 0 to 360 makes a full turn.</summary>
    EulerAngles,

    Scale,
}
