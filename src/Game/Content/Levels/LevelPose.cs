using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Content.Levels;

/// <summary>A place on the map and the way it faces: yaw in degrees, 0 north (+Z), 90 east (+X).</summary>
public readonly record struct LevelPose(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0f, Z);

    public Quaternion Rotation => MathUtil.FromEulerDegrees(0f, Yaw, 0f);
}
