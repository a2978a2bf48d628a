using System.Numerics;

namespace DepotDriver.Platform.Render;

/// <summary>A value at a time of a clip; values between keys are blended linearly.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
