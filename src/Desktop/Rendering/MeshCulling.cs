using System.Numerics;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Render;
using EngineMesh = DepotDriver.Platform.Render.Mesh;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Which meshes one camera's view draws, and at which detail: inside the view, within the
/// quality's draw distance, wide enough on screen to be worth its vertices, and the far stand-in
/// where one is small. The window's renderer and the bare baseline loop both choose with it, so
/// the baseline draws what the engine draws.
/// </summary>
internal readonly struct MeshCulling
{
    private readonly float _drawDistance;
    private readonly float _smallestSquared;
    private readonly float _pixelAngle;

    private MeshCulling(Frustum frustum, Vector3 eye, float drawDistance, float smallestSquared, float pixelAngle)
    {
        Frustum = frustum;
        Eye = eye;
        _drawDistance = drawDistance;
        _smallestSquared = smallestSquared;
        _pixelAngle = pixelAngle;
    }

    public Frustum Frustum { get; }

    public Vector3 Eye { get; }

    /// <summary>The choice for a camera with OpenGL view and projection <paramref name="glView"/>,
    /// <paramref name="proj"/>, drawing <paramref name="heightPixels"/> rows at <paramref name="quality"/>.</summary>
    public static MeshCulling For(Matrix4x4 glView, Matrix4x4 proj, Vector3 eye, float fieldOfView, int heightPixels, float drawDistance, RenderQuality quality)
    {
        var pixelAngle = 2f * MathF.Tan(fieldOfView * MathF.PI / 360f) / Math.Max(1, heightPixels);
        var smallest = QualityProfile.For(quality).SmallestPixels * 0.5f * pixelAngle;
        return new MeshCulling(Frustum.From(glView * proj), eye, drawDistance, smallest * smallest, pixelAngle);
    }

    /// <summary>The mesh to draw for <paramref name="mesh"/> placed by <paramref name="world"/>, or null
    /// when the view does not draw it; with its world bounds and squared distance from the eye.</summary>
    public EngineMesh? Choose(EngineMesh mesh, Matrix4x4 world, out Bounds bounds, out float distanceSquared)
    {
        bounds = mesh.Bounds.Transform(world);
        var radius = bounds.Extents.Length();
        distanceSquared = Vector3.DistanceSquared(bounds.Center, Eye);
        var reach = _drawDistance + radius;
        if (!Frustum.Intersects(bounds.Center, radius) || distanceSquared > reach * reach ||
            radius * radius < distanceSquared * _smallestSquared)
            return null;
        // Only a mesh with a far stand-in needs its size on screen (a square root per object).
        return mesh.Far is null ? mesh : mesh.At(2f * radius / (MathF.Sqrt(MathF.Max(distanceSquared, 1e-6f)) * _pixelAngle));
    }

    /// <summary>Ground, roads and paint: far wider than tall. Drawn first, the ground would be
    /// shaded under every wall and wheel that then covers it.</summary>
    public static bool IsFlat(Bounds worldBounds)
    {
        var size = worldBounds.Size;
        return size.Y < 0.05f * MathF.Max(size.X, size.Z);
    }
}
