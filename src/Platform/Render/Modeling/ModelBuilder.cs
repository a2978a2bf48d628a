using System.Numerics;

namespace DepotDriver.Platform.Render.Modeling;

/// <summary>
/// Assembles a model from parts placed in metres with Y up and the ground at y = 0: opaque parts
/// go to one mesh, glass to another (drawn glossier). <see cref="Build"/> bakes the ground
/// darkening into the opaque mesh, and gives it a <see cref="Mesh.Far"/> stand-in: the same parts
/// with square edges and each part's own far mesh, less those too thin to cover a couple of
/// pixels by the time the model is drawn that small.
/// </summary>
public sealed class ModelBuilder
{
    private static readonly Mesh UnitBox = Primitives.Box();
    private readonly MeshBuilder _solid = new();
    private readonly MeshBuilder _glass = new();
    private readonly List<FarPart> _far = [];

    /// <summary>A part as the far mesh draws it: where it lies, and how to add it.</summary>
    private readonly record struct FarPart(Bounds Bounds, bool Glass, Action<MeshBuilder> Add);

    /// <summary>Parts thinner than the model's diagonal over this are left out of its far mesh:
    /// under a pixel and a half once the model is drawn at <see cref="Mesh.FarBelowPixels"/> across.</summary>
    private const float ThinPartFraction = 45f;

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
        var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(centre);
        _far.Add(new FarPart(UnitBox.Bounds.Transform(place), glass, b => b.Add(UnitBox, place, color)));
        return this;
    }

    /// <summary>A flat one-sided rectangle facing <paramref name="normal"/>, ±<paramref name="halfU"/> by
    /// ±<paramref name="halfV"/> about <paramref name="centre"/>: detail on a wall that is only ever
    /// seen from outside (window frames, ribs, signs), at four vertices instead of a box's 24.</summary>
    public ModelBuilder Panel(Vector3 centre, Vector3 halfU, Vector3 halfV, Vector3 normal, Color color, bool glass = false)
    {
        (glass ? _glass : _solid).AddQuad(centre, halfU, halfV, normal, Vector2.One, color);
        var reach = Vector3.Abs(halfU) + Vector3.Abs(halfV);
        _far.Add(new FarPart(new Bounds(centre - reach, centre + reach), glass, b => b.AddQuad(centre, halfU, halfV, normal, Vector2.One, color)));
        return this;
    }

    /// <summary>A glass pane of <paramref name="size"/> at <paramref name="centre"/>.</summary>
    public ModelBuilder Glass(Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Box(centre - size * 0.5f, centre + size * 0.5f, color, 0f, rotation, glass: true);

    /// <summary>Any mesh, placed, turned and scaled.</summary>
    public ModelBuilder Mesh(Mesh mesh, Vector3 at, Color color, Quaternion? rotation = null, Vector3? scale = null, bool glass = false)
    {
        (glass ? _glass : _solid).Add(mesh, at, rotation ?? Quaternion.Identity, scale ?? Vector3.One, color);
        AddFar(mesh, Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at), color, glass);
        return this;
    }

    private void AddFar(Mesh mesh, Matrix4x4 place, Color color, bool glass)
    {
        var far = mesh.Far ?? mesh;
        _far.Add(new FarPart(mesh.Bounds.Transform(place), glass, b => b.Add(far, place, color)));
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
        var post = Shapes.Post(radius, length, segments);
        _solid.Add(post, (a + b) * 0.5f, rot, Vector3.One, color);
        AddFar(post, Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((a + b) * 0.5f), color, glass: false);
        return this;
    }

    /// <summary>The opaque mesh with its ground darkening baked in, and the glass mesh (null when none).</summary>
    public (Mesh Solid, Mesh? Glass) Build(string name, float occlusionHeight = 0.8f, float occlusionStrength = 0.45f)
    {
        var solid = Occlusion.Bake(_solid.Build(name), 0f, occlusionHeight, occlusionStrength);
        var glass = _glass.VertexCount > 0 ? _glass.Build(name + " Glass") : null;
        var (farSolid, farGlass) = BuildFar(name);
        WorthIt(solid, farSolid is null ? null : Occlusion.Bake(farSolid, 0f, occlusionHeight, occlusionStrength));
        if (glass is not null)
            WorthIt(glass, farGlass);
        return (solid, glass);
    }

    /// <summary>The far parts, opaque and glass, or null for a side that keeps none. A thin part
    /// stays when it sticks out past the thick ones (a mirror, a guard's frame): it is the outline.</summary>
    private (Mesh? Solid, Mesh? Glass) BuildFar(string name)
    {
        if (_far.Count == 0)
            return (null, null);
        var all = _far[0].Bounds;
        foreach (var part in _far)
            all = all.Encapsulate(part.Bounds.Min).Encapsulate(part.Bounds.Max);
        var thinnest = all.Size.Length() / ThinPartFraction;
        Bounds? thick = null;
        foreach (var part in _far)
        {
            if (MiddleExtent(part.Bounds.Size) >= thinnest)
                thick = thick is { } t ? t.Encapsulate(part.Bounds.Min).Encapsulate(part.Bounds.Max) : part.Bounds;
        }
        var body = thick ?? all;
        var solid = new MeshBuilder();
        var glass = new MeshBuilder();
        foreach (var part in _far)
        {
            var outline = Vector3.Max(body.Min - part.Bounds.Min, part.Bounds.Max - body.Max);
            var sticksOut = MathF.Max(outline.X, MathF.Max(outline.Y, outline.Z)) > thinnest * 0.5f;
            if (MiddleExtent(part.Bounds.Size) < thinnest && !sticksOut)
                continue;
            part.Add(part.Glass ? glass : solid);
        }
        return (solid.VertexCount > 0 ? solid.Build(name + " far") : null, glass.VertexCount > 0 ? glass.Build(name + " Glass far") : null);
    }

    /// <summary>The middle one of a box's three sizes: a rail or a sill is long but thin in two of them.</summary>
    private static float MiddleExtent(Vector3 size)
    {
        var (a, b, c) = (MathF.Abs(size.X), MathF.Abs(size.Y), MathF.Abs(size.Z));
        return MathF.Max(MathF.Min(a, b), MathF.Min(MathF.Max(a, b), c));
    }

    /// <summary>Hands <paramref name="far"/> to <paramref name="near"/> when it saves at least half the triangles.</summary>
    private static void WorthIt(Mesh near, Mesh? far)
    {
        if (far is not null && far.TriangleCount * 2 <= near.TriangleCount)
            near.Far = far;
    }

    /// <summary>Both parts in one mesh (props where glass needs no separate gloss).</summary>
    public Mesh BuildMerged(string name, float occlusionHeight = 0.8f, float occlusionStrength = 0.45f)
    {
        var (solid, glass) = Build(name, occlusionHeight, occlusionStrength);
        if (glass is null)
            return solid;
        var merged = new MeshBuilder().Add(solid, Matrix4x4.Identity, Color.White).Add(glass, Matrix4x4.Identity, Color.White).Build(name);
        if (solid.Far is not null || glass.Far is not null)
        {
            merged.Far = new MeshBuilder().Add(solid.Far ?? solid, Matrix4x4.Identity, Color.White)
                .Add(glass.Far ?? glass, Matrix4x4.Identity, Color.White).Build(name + " far");
        }
        return merged;
    }
}
