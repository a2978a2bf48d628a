using System.Numerics;
using Jitter2.LinearMath;

namespace DepotDriver.Platform.Physics;

/// <summary>Every conversion between System.Numerics and Jitter2 math types lives here.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>A rotation and uniform or non-uniform scale as a Jitter2 matrix (column vectors).</summary>
    public static JMatrix ToJMatrix(Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        // System.Numerics uses row vectors (v * M); Jitter2 uses column vectors (M * v): transpose.
        return new JMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);
    }
}
