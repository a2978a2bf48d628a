using System.Numerics;
using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>One textured quad through Raylib's immediate mode, inside a <c>Rlgl.Begin(Quads)</c>.</summary>
internal static class ImmediateQuad
{
    /// <summary>The quad round <paramref name="c"/> spanning ±<paramref name="u"/> and ±<paramref name="v"/>.</summary>
    public static void Vertices(Vector3 c, Vector3 u, Vector3 v, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        var a = c - u + v;
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(0f, 1f);
        var b = c - u - v;
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1f, 1f);
        var d = c + u - v;
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.TexCoord2f(1f, 0f);
        var e = c + u + v;
        Rlgl.Vertex3f(e.X, e.Y, e.Z);
    }
}
