using System.Numerics;
using EngineColor = DepotDriver.Platform.Render.Color;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Every conversion between the engine's maths and Raylib's lives here. The engine's axes are
/// left-handed (X right, Y up, Z forward) with row-vector matrices; OpenGL's are right-handed with
/// column vectors, and Raylib-cs stores its matrices transposed relative to System.Numerics.
/// </summary>
internal static class GlMath
{
    /// <summary>Turns the engine's camera space (+Z forward) into OpenGL's (looking down -Z).</summary>
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A System.Numerics matrix in the layout Raylib expects.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>World to OpenGL eye space for a camera with the engine's <paramref name="engineView"/>.</summary>
    public static Matrix4x4 GlView(Matrix4x4 engineView) => engineView * FlipZ;

    /// <summary>An OpenGL perspective projection (depth -1..1), row-vector convention.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
        return m;
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Raylib_cs.Color ToRaylib(EngineColor c, float alphaScale) =>
        new(c.R8, c.G8, c.B8, (byte)Math.Clamp((int)(c.A * alphaScale * 255f + 0.5f), 0, 255));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public static Vector4 Rgba(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
