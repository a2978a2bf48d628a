using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Fits the sun's shadow map to what the camera sees: a sphere round the slice of the view from
/// the camera out to the shadow distance, grown to hold a focus box (the driven vehicle, which in
/// a cab view is behind the camera), with its size rounded up and its centre snapped to whole
/// shadow texels so the map does not shimmer as the camera moves. Pure maths: tested without a window.
/// </summary>
internal static class ShadowFit
{
    /// <summary>How far beyond the fitted sphere, toward the sun, casters still land in the map (tall buildings).</summary>
    public const float CasterReach = 120f;

    /// <summary>The light's view and orthographic projection (row-vector, OpenGL depth), and the
    /// world-space radius the map covers.</summary>
    public readonly record struct Result(Matrix4x4 View, Matrix4x4 Projection, float Radius, Vector3 Centre)
    {
        public Matrix4x4 ViewProjection => View * Projection;

        /// <summary>Where <paramref name="world"/> falls in the map: x and y 0..1 inside it, z 0..1 its depth.</summary>
        public Vector3 MapPoint(Vector3 world)
        {
            var p = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
            return new Vector3(p.X / p.W * 0.5f + 0.5f, p.Y / p.W * 0.5f + 0.5f, p.Z / p.W * 0.5f + 0.5f);
        }
    }

    /// <param name="eye">Camera position.</param>
    /// <param name="forward">Unit view direction.</param>
    /// <param name="fovY">Vertical field of view, degrees.</param>
    /// <param name="distance">How far from the camera shadows are drawn.</param>
    /// <param name="lightDirection">The way the light travels, unit length.</param>
    /// <param name="focus">A box that must be in the map wherever the camera looks.</param>
    /// <param name="mapSize">Texels across the map.</param>
    public static Result Fit(Vector3 eye, Vector3 forward, Vector3 up, float fovY, float aspect, float near, float distance,
        Vector3 lightDirection, Bounds? focus, int mapSize)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var tanY = MathF.Tan(fovY * MathF.PI / 360f);
        var tanX = tanY * aspect;
        // The slice's bounding sphere: its centre sits on the view axis where the near and far
        // corners are equally far, clamped to the far plane for wide views.
        var k = tanX * tanX + tanY * tanY;
        var along = Math.Clamp((distance + near) * 0.5f * (1f + k), near, distance);
        var centre = eye + forward * along;
        var farCorner = eye + forward * distance + right * (tanX * distance) + trueUp * (tanY * distance);
        var nearCorner = eye + forward * near + right * (tanX * near) + trueUp * (tanY * near);
        var radius = MathF.Max(Vector3.Distance(centre, farCorner), Vector3.Distance(centre, nearCorner));
        if (focus is { } box)
        {
            // Grow the sphere just enough to hold the focus box as well.
            var boxRadius = box.Extents.Length();
            var gap = Vector3.Distance(centre, box.Center) + boxRadius;
            if (gap > radius)
            {
                var shift = (gap - radius) * 0.5f;
                centre += Vector3.Normalize(box.Center - centre) * shift;
                radius += shift;
            }
        }
        // Round the size up in steps, so it changes rarely and by whole amounts.
        var step = MathF.Max(1f, distance / 16f);
        radius = MathF.Ceiling(radius / step) * step;

        var light = Vector3.Normalize(lightDirection);
        var lightUp = MathF.Abs(light.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, light, lightUp);
        // Snap the centre to the texel grid in light space.
        var texel = radius * 2f / Math.Max(1, mapSize);
        var inLight = Vector3.Transform(centre, view);
        inLight = new Vector3(MathF.Floor(inLight.X / texel) * texel, MathF.Floor(inLight.Y / texel) * texel, inLight.Z);
        Matrix4x4.Invert(view, out var lightToWorld);
        centre = Vector3.Transform(inLight, lightToWorld);

        var from = centre - light * (radius + CasterReach);
        view = Matrix4x4.CreateLookAt(from, centre, lightUp);
        var depth = radius * 2f + CasterReach;
        var projection = Orthographic(radius * 2f, radius * 2f, 0.5f, depth);
        return new Result(view, projection, radius, centre);
    }

    /// <summary>An OpenGL orthographic projection (depth -1..1) for a right-handed view, row-vector convention.</summary>
    private static Matrix4x4 Orthographic(float width, float height, float near, float far) => new()
    {
        M11 = 2f / width,
        M22 = 2f / height,
        M33 = -2f / (far - near),
        M43 = -(far + near) / (far - near),
        M44 = 1f,
    };
}
