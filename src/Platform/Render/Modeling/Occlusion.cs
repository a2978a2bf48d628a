namespace DepotDriver.Platform.Render.Modeling;

/// <summary>
/// Baked darkening in vertex colours, an inexpensive stand-in for ambient occlusion: vertices near
/// the ground and faces turned down get less sky light, so a model sits on the ground instead of
/// floating above it.
/// </summary>
public static class Occlusion
{
    /// <summary>A copy of <paramref name="mesh"/> darkened by up to <paramref name="strength"/>
    /// below <paramref name="height"/> metres above <paramref name="groundY"/>, and on undersides.</summary>
    public static Mesh Bake(Mesh mesh, float groundY = 0f, float height = 0.8f, float strength = 0.45f)
    {
        var colors = mesh.Colors.ToArray();
        var p = mesh.PositionSpan;
        var n = mesh.NormalSpan;
        for (var i = 0; i < colors.Length; i++)
        {
            var up = Math.Clamp((p[i].Y - groundY) / MathF.Max(0.01f, height), 0f, 1f);
            var ground = 1f - strength * (1f - up * up * (3f - 2f * up));
            var under = 1f - 0.25f * MathF.Max(0f, -n[i].Y);
            var k = ground * under;
            colors[i] = new Color(colors[i].R * k, colors[i].G * k, colors[i].B * k, colors[i].A);
        }
        return new Mesh(mesh.Name, p.ToArray(), n.ToArray(), mesh.Uvs.ToArray(), mesh.IndexSpan.ToArray(), colors);
    }
}
