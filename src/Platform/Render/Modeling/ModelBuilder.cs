using System.Numerics;

namespace DepotDriver.Platform.Render.Modeling;

/// <summary>
/// Assembles a model from parts placed in metres with Y up and the ground at y = 0: opaque parts
/// go to one mesh, glass to another (drawn glossier). <see cref="Build"/> bakes the ground
/// darkening into the opaque mesh.
/// </summary>
public sealed class ModelBuilder
{
    private static readonly Mesh UnitBox = Primitives.Box();
    private readonly MeshBuilder _solid = new();
    private readonly MeshBuilder _glass = new();

    /// <summary>A box between <paramref name="min"/> and <paramref name="max"/>, edges rounded by <paramref name="round"/>.</summary>
    public ModelBuilder Box(Vector3 min, Vector3 max, Color color, float round = 0f, Quaternion? rotation = null, bool glass = false)
    {
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var rot = rotation ?? Quaternion.Identity;
        var target = glass ? _glass : _solid;
        if (round > 0f)
            target.Add(Shapes.RoundedBox(size, round), centre, rot, Vector3.One, color);
        else
            target.Add(UnitBox, centre, rot, size, color);
        return this;
    }

    /// <summary>A flat one-sided rectangle facing <paramref name="normal"/>, ±<paramref name="halfU"/> by
    /// ±<paramref name="halfV"/> about <paramref name="centre"/>: detail on a wall that is only ever
    /// seen from outside (window frames, ribs, signs), at four vertices instead of a box's 24.</summary>
    public ModelBuilder Panel(Vector3 centre, Vector3 halfU, Vector3 halfV, Vector3 normal, Color color, bool glass = false)
    {
        (glass ? _glass : _solid).AddQuad(centre, halfU, halfV, normal, Vector2.One, color);
        return this;
    }

    /// <summary>A glass pane of <paramref name="size"/> at <paramref name="centre"/>.</summary>
    public ModelBuilder Glass(Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Box(centre - size * 0.5f, centre + size * 0.5f, color, 0f, rotation, glass: true);

    /// <summary>Any mesh, placed, turned and scaled.</summary>
    public ModelBuilder Mesh(Mesh mesh, Vector3 at, Color color, Quaternion? rotation = null, Vector3? scale = null, bool glass = false)
    {
        (glass ? _glass : _solid).Add(mesh, at, rotation ?? Quaternion.Identity, scale ?? Vector3.One, color);
        return this;
    }

    /// <summary>A round bar from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public ModelBuilder Bar(Vector3 a, Vector3 b, float radius, Color color, int segments = 8)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-5f)
            return this;
        var dir = d / length;
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var rot = axis.LengthSquared() < 1e-8f
            ? (dir.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)));
        _solid.Add(Shapes.Post(radius, length, segments), (a + b) * 0.5f, rot, Vector3.One, color);
        return this;
    }

    /// <summary>The opaque mesh with its ground darkening baked in, and the glass mesh (null when none).</summary>
    public (Mesh Solid, Mesh? Glass) Build(string name, float occlusionHeight = 0.8f, float occlusionStrength = 0.45f)
    {
        var solid = Occlusion.Bake(_solid.Build(name), 0f, occlusionHeight, occlusionStrength);
        var glass = _glass.VertexCount > 0 ? _glass.Build(name + " Glass") : null;
        return (solid, glass);
    }

    /// <summary>Both parts in one mesh (props where glass needs no separate gloss).</summary>
    public Mesh BuildMerged(string name, float occlusionHeight = 0.8f, float occlusionStrength = 0.45f)
    {
        var (solid, glass) = Build(name, occlusionHeight, occlusionStrength);
        if (glass is null)
            return solid;
        return new MeshBuilder().Add(solid, Matrix4x4.Identity, Color.White).Add(glass, Matrix4x4.Identity, Color.White).Build(name);
    }
}
