using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// Geometry whose texture coordinates come from world position (one repeat every
/// <c>tile</c> metres), so a texture keeps its scale on a rock wall of any size and lines up
/// across neighbouring pieces.
/// </summary>
internal static class WorldUv
{
    /// <summary>A box turned by <paramref name="yawDegrees"/> about its centre; the bottom face is left out.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, float yawDegrees, float tile, Color? color = null)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var h = size * 0.5f;
        var ax = Vector3.Transform(new Vector3(h.X, 0, 0), rot);
        var az = Vector3.Transform(new Vector3(0, 0, h.Z), rot);
        var ay = new Vector3(0, h.Y, 0);
        Quad(b, center + ay, ax, az, Vector3.UnitY, tile, color);
        Quad(b, center + ax, az, ay, Vector3.Normalize(ax), tile, color);
        Quad(b, center - ax, az, ay, -Vector3.Normalize(ax), tile, color);
        Quad(b, center + az, ax, ay, Vector3.Normalize(az), tile, color);
        Quad(b, center - az, ax, ay, -Vector3.Normalize(az), tile, color);
    }

    /// <summary>A quad spanning ±<paramref name="u"/> and ±<paramref name="v"/> around its centre, facing <paramref name="n"/>.</summary>
    public static void Quad(MeshBuilder b, Vector3 center, Vector3 u, Vector3 v, Vector3 n, float tile, Color? color = null)
    {
        Span<Vector3> corners = [center - u - v, center - u + v, center + u + v, center + u - v];
        var i0 = b.VertexCount;
        foreach (var c in corners)
            b.AddVertex(c, n, Project(c, n, tile), color);
        b.AddTriangle(i0, i0 + 1, i0 + 2);
        b.AddTriangle(i0, i0 + 2, i0 + 3);
    }

    /// <summary>A flat piece of ground from four corners (any order around), facing up.</summary>
    public static void Flat(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, float tile, Color? color = null)
    {
        var i0 = b.VertexCount;
        foreach (var p in new[] { a, c1, c2, d })
            b.AddVertex(p, Vector3.UnitY, new Vector2(p.X / tile, p.Z / tile), color);
        b.AddTriangle(i0, i0 + 1, i0 + 2);
        b.AddTriangle(i0, i0 + 2, i0 + 3);
    }

    private static Vector2 Project(Vector3 p, Vector3 n, float tile)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z)
            return new Vector2(p.X / tile, p.Z / tile);
        return a.X >= a.Z ? new Vector2(p.Z / tile, -p.Y / tile) : new Vector2(p.X / tile, -p.Y / tile);
    }
}
