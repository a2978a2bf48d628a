/*
 * Models the yard's props from boxes, bars, lathed profiles and flat panels, in metres with Y up.
 * The makers gather coloured parts in a ModelBuilder and merge them into one mesh; the barrier's
 * concrete body is first put together vertex by vertex in a MeshBuilder, and the turntable stays
 * with a MeshBuilder throughout. Trees, fences and kerbs are asked for through ByLength, which
 * gets a kind number, a length and the maker to run. A tree is made twice from the same seeds,
 * fine and coarse, and the coarse mesh is attached to the fine one as its far version.
 */
using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;

namespace DepotDriver.Game.Content.Models;

public static partial class DepotModels
{
    /// <summary>
    /// Kind numbers go to ByLength beside the length and tell a fence from a kerb of equal length.
    /// Trees pass 100 + variant with length 0, so a new kind needs a number clear of those.
    /// </summary>
    private const int FenceKind = 0;
    private const int KerbKind = 1;

    /// <summary>A tree about 5.5 m tall: <paramref name="variant"/> 0 broadleaf, 1 conifer, 2 tall
    /// poplar; other numbers repeat those shapes with a different lean and lumps.</summary>
    public static Mesh Tree(int variant = 0) => ByLength(100 + variant, 0f, _ =>
    {
        // The coarse tree keeps the fine one's outline and clusters, only with fewer facets: a
        // canopy a hundred pixels across shows no difference.
        var tree = CreateTree(variant, far: false).WithFar(CreateTree(variant, far: true));
        tree.FarBelowPixels = 150f;
        return tree;
    });

    /// <summary>A chain-link fence <paramref name="length"/> metres long along X, 2 m high, posts every 2.5 m; origin at its middle.</summary>
    public static Mesh Fence(float length) => ByLength(FenceKind, length, CreateFence);

    /// <summary>A run of kerb stones <paramref name="length"/> metres along X, 0.3 m wide and
    /// 0.15 m high, with joints every metre; origin on the ground at its middle.</summary>
    public static Mesh Kerb(float length) => ByLength(KerbKind, length, CreateKerb);

    /// <summary>
    /// Centred on its own middle, so it reaches 1.295 m below the origin as well as above; a caller
    /// standing it on the ground must raise it by that much. The doors are at -Z and the ribbed
    /// front at +Z.
    /// </summary>
    private static Mesh CreateContainer()
    {
        var size = new Vector3(2.44f, 2.59f, 6.06f);
        var h = size * 0.5f;
        var m = new ModelBuilder();
        var frame = Color.FromHex("#B8BCC2");
        // The body is drawn in by 4 to 5 cm so that the ribs and roof panels, placed 1 cm outside
        // it, don't share a plane with it and still lie within the full size that the corner posts
        // reach.
        m.Box(-h + new Vector3(0.04f, 0.05f, 0.04f), h - new Vector3(0.04f, 0.05f, 0.04f), Color.White);
        // Corrugated sides: raised ribs along both long walls and across the front.
        var rib = new Vector3(0f, h.Y - 0.18f, 0f);
        // Ribs 12 cm wide every 28 cm: from z = -2.73 this gives 20 a side, the last at 2.59,
        // which leaves the corner posts uncovered.
        for (var z = -h.Z + 0.3f; z < h.Z - 0.2f; z += 0.28f)
        {
            foreach (var side in new[] { -1f, 1f })
                m.Panel(new Vector3(side * (h.X - 0.03f), 0f, z), new Vector3(0f, 0f, 0.06f), rib, new Vector3(side, 0f, 0f), Color.White * 0.9f);
        }
        for (var x = -h.X + 0.3f; x < h.X - 0.2f; x += 0.28f)
            m.Panel(new Vector3(x, 0f, h.Z - 0.03f), new Vector3(0.06f, 0f, 0f), rib, Vector3.UnitZ, Color.White * 0.9f);
        for (var x = -h.X + 0.35f; x < h.X - 0.3f; x += 0.35f)
            m.Panel(new Vector3(x, h.Y - 0.04f, 0f), new Vector3(0.1f, 0f, 0f), new Vector3(0f, 0f, h.Z - 0.2f), Vector3.UnitY, Color.White * 0.95f);
        // Corner posts, top and bottom rails.
        foreach (var sx in new[] { -1f, 1f })
        {
            foreach (var sz in new[] { -1f, 1f })
            {
                // Box takes its lowest and highest corners, so a post on the positive side starts
                // 0.12 m in from the face and one on the negative side starts at the face. Both
                // end flush with the outer size.
                var x0 = sx > 0 ? h.X - 0.12f : -h.X;
                var z0 = sz > 0 ? h.Z - 0.12f : -h.Z;
                m.Box(new Vector3(x0, -h.Y, z0), new Vector3(x0 + 0.12f, h.Y, z0 + 0.12f), frame);
            }
            foreach (var y in new[] { -h.Y + 0.08f, h.Y - 0.08f })
                m.Box(new Vector3(sx * h.X - 0.08f, y - 0.08f, -h.Z), new Vector3(sx * h.X + 0.01f, y + 0.08f, h.Z), frame * 0.9f);
        }
        // Doors at the back: two leaves, four locking bars, hinges.
        m.Box(new Vector3(-h.X + 0.08f, -h.Y + 0.15f, -h.Z - 0.02f), new Vector3(h.X - 0.08f, h.Y - 0.15f, -h.Z + 0.04f), Color.White * 0.88f);
        m.Box(new Vector3(-0.015f, -h.Y + 0.15f, -h.Z - 0.04f), new Vector3(0.015f, h.Y - 0.15f, -h.Z), Color.White * 0.6f);
        foreach (var x in new[] { -0.85f, -0.35f, 0.35f, 0.85f })
            m.Box(new Vector3(x - 0.025f, -h.Y + 0.2f, -h.Z - 0.07f), new Vector3(x + 0.025f, h.Y - 0.2f, -h.Z - 0.03f), Chromeish);
        return m.BuildMerged("Container", 0.1f, 0f);
    }

    private static readonly Color Chromeish = Color.FromHex("#C9CDD3");

    /// <summary>A tree; <paramref name="far"/> makes the same shapes on about a third of the facets.</summary>
    private static Mesh CreateTree(int variant, bool far)
    {
        var m = new ModelBuilder();
        // Seeded from the variant alone, so the fine and coarse trees get the same lean and
        // cluster positions. That holds while both take the same draws in the same order: no draw
        // from this sequence may depend on far.
        var random = new Random(variant * 7919 + 17);
        // Lumps come from their own sequence, so the coarse tree's clusters stand where the fine one's do.
        var lumps = new Random(variant * 104729 + 3);
        // Halves a facet count for the coarse tree but keeps at least 4, so shapes stay solid: 14
        // becomes 7, 10 becomes 5, and 7 becomes 4 rather than 3.
        int Facets(int fine) => far ? Math.Max(4, fine / 2) : fine;
        var bark = Color.FromHex("#5E4630");
        var leafA = Color.FromHex("#3D7A3A");
        var leafB = Color.FromHex("#5C9A45");
        // A sideways shift of up to 0.15 m on each axis, for the foliage only; the trunk stays
        // upright. The conifer multiplies it by the tier number, so its top tier is shifted three
        // times as far.
        var lean = new Vector3((float)(random.NextDouble() - 0.5) * 0.3f, 0f, (float)(random.NextDouble() - 0.5) * 0.3f);
        // Variant 3 is a broadleaf again, 4 a conifer, 5 a poplar. A negative variant that isn't a
        // multiple of 3 has a negative remainder and so gets the broadleaf too.
        switch (variant % 3)
        {
            case 1:
                m.Mesh(Shapes.Post(0.18f, 2.2f, Facets(10)), new Vector3(0f, 1.1f, 0f), bark);
                // Four cones with radii 1.7, 1.35, 1.0 and 0.65 m. Each is 2 m tall but they rise
                // by 1.15 m, so neighbours overlap by 0.85 m and no trunk shows between them.
                for (var i = 0; i < 4; i++)
                {
                    var r = 1.7f - i * 0.35f;
                    m.Mesh(Lumpy(Primitives.Cone(r, 2.0f, Facets(14)), lumps, 0.12f), new Vector3(0f, 2.2f + i * 1.15f, 0f) + lean * i, Color.Lerp(Color.FromHex("#2C5E34"), Color.FromHex("#3F7A45"), i / 3f));
                }
                break;
            case 2:
                m.Mesh(Shapes.Post(0.16f, 3f, Facets(10)), new Vector3(0f, 1.5f, 0f), bark);
                // The lumps are pushed into the round sphere first and the scale then stretches
                // it, so the bumps are drawn out upwards with the crown.
                m.Mesh(Lumpy(Primitives.Sphere(1f, Facets(14), Facets(10)), lumps, 0.15f), new Vector3(0f, 5.2f, 0f) + lean, leafA, null, new Vector3(1.3f, 3.6f, 1.3f));
                break;
            default:
                m.Mesh(Shapes.Post(0.22f, 2.6f, Facets(10)), new Vector3(0f, 1.3f, 0f), bark);
                m.Bar(new Vector3(0f, 2.2f, 0f), new Vector3(0.8f, 3.2f, 0.3f), 0.09f, bark, Facets(8));
                m.Bar(new Vector3(0f, 2.4f, 0f), new Vector3(-0.7f, 3.4f, -0.2f), 0.08f, bark, Facets(8));
                // A canopy of overlapping lumpy clusters, lighter toward the top.
                for (var i = 0; i < 6; i++)
                {
                    // Cluster 0 sits in the middle, larger and 0.7 m higher, as the crown. The
                    // other five stand on a 1.05 m ring, 60 degrees apart plus a random turn of up
                    // to one radian. Centres lie between 3.6 and 5.2 m high, which keeps the
                    // colour blend below between about 0.11 and 1.
                    var a = i * MathF.Tau / 6f + (float)random.NextDouble();
                    var ring = i == 0 ? 0f : 1.05f;
                    var at = new Vector3(MathF.Cos(a) * ring, 3.6f + (float)random.NextDouble() * 0.9f + (i == 0 ? 0.7f : 0f), MathF.Sin(a) * ring) + lean;
                    var r = i == 0 ? 1.6f : 1.1f + (float)random.NextDouble() * 0.3f;
                    m.Mesh(Lumpy(Primitives.Sphere(r, Facets(10), Facets(7)), lumps, 0.14f), at, Color.Lerp(leafA, leafB, (at.Y - 3.4f) / 1.8f));
                }
                break;
        }
        return m.BuildMerged("Tree", 1.2f, 0.35f);
    }

    /// <summary><paramref name="mesh"/> with its vertices pushed in and out along their normals: foliage.</summary>
    private static Mesh Lumpy(Mesh mesh, Random random, float amount)
    {
        // Works on a copy, so the mesh passed in keeps its own positions.
        var p = mesh.Positions.ToArray();
        var n = mesh.NormalSpan;
        // Seams share positions; give equal positions equal pushes so the surface stays closed.
        var pushes = new Dictionary<Vector3, float>();
        for (var i = 0; i < p.Length; i++)
        {
            // The lookup must use the position before the move, because the line after it
            // overwrites p[i]. A later vertex at the same starting point then finds the push
            // already drawn.
            if (!pushes.TryGetValue(p[i], out var push))
                pushes[p[i]] = push = ((float)random.NextDouble() - 0.5f) * 2f * amount;
            // The push is a share of the vertex's distance from the mesh origin, so large and
            // small clusters look equally rough: at 0.14, a vertex 1.6 m out moves by at most 0.22
            // m.
            p[i] += n[i] * push * p[i].Length();
        }
        // The normals are passed on unchanged, so light still falls as on the smooth shape and the
        // lumps show mainly in the outline.
        return new Mesh(mesh.Name, p, n.ToArray(), mesh.Uvs.ToArray(), mesh.IndexSpan.ToArray(), mesh.Colors.ToArray());
    }

    private static Mesh CreateLamp()
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(-0.3f, 0f, -0.3f), new Vector3(0.3f, 0.35f, 0.3f), Concrete, 0.04f);
        // Lathe points are (distance along the axis, radius), and the axis is local Z; the quarter
        // turn about X stands it upright. Starting and ending at radius 0 closes both ends. The
        // pole tapers from 0.14 to 0.08 m and ends at 7.95 m, just above the start of the arm.
        m.Mesh(Shapes.Lathe([new(0f, 0f), new(0f, 0.14f), new(7.6f, 0.08f), new(7.6f, 0f)], 12), new Vector3(0f, 0.35f, 0f), Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        m.Bar(new Vector3(0f, 7.8f, 0f), new Vector3(0f, 8.1f, 1.1f), 0.05f, Steel);
        m.Box(new Vector3(-0.28f, 7.95f, 0.8f), new Vector3(0.28f, 8.2f, 1.8f), Steel, 0.05f);
        m.Box(new Vector3(-0.22f, 7.92f, 0.88f), new Vector3(0.22f, 7.96f, 1.72f), Color.FromHex("#FFF1C1"));
        return m.BuildMerged("Lamp", 0.5f, 0.3f);
    }

    private static Mesh CreateCone()
    {
        var m = new ModelBuilder();
        var orange = Color.FromHex("#F26A1B");
        m.Box(new Vector3(-0.25f, 0f, -0.25f), new Vector3(0.25f, 0.04f, 0.25f), Color.FromHex("#2A2A2A"), 0.015f);
        m.Mesh(Shapes.Lathe([new(0f, 0f), new(0f, 0.19f), new(0.3f, 0.15f), new(0.32f, 0f)], 16), new Vector3(0f, 0.04f, 0f), orange, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        // The white sleeve has to stay outside the orange cone. With the 1.02 widening across the
        // axis its radius is about 0.148 m at the bottom against the cone's 0.142, and 0.122 at
        // the top against 0.112.
        m.Mesh(Shapes.Lathe([new(0f, 0.145f), new(0.14f, 0.12f)], 16), new Vector3(0f, 0.38f, 0f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), new Vector3(1.02f, 1.02f, 1f));
        // Starts at height 0.34 with radius 0.15, exactly where the lower section reaches that
        // radius, so the slope carries on without a step.
        m.Mesh(Shapes.Lathe([new(0f, 0.15f), new(0.38f, 0.07f), new(0.4f, 0f)], 16), new Vector3(0f, 0.34f, 0f), orange, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        return m.BuildMerged("Cone", 0.2f, 0.25f);
    }

    private static Mesh CreateBarrier()
    {
        // A jersey profile swept along X.
        Vector2[] profile = [new(0.3f, 0f), new(0.3f, 0.08f), new(0.2f, 0.25f), new(0.1f, 0.8f), new(0.1f, 0.82f)];
        // The profile lists (half width, height) from foot to top for one side; the loop mirrors
        // it in Z and sweeps it over 3 m.
        var b = new MeshBuilder();
        const float half = 1.5f;
        var colour = Color.FromHex("#C9C6BE");
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < profile.Length - 1; i++)
            {
                var p0 = profile[i];
                var p1 = profile[i + 1];
                // At right angles to the profile edge: the narrowing gives the upward part, the
                // rise gives the outward part, and side flips only Z. Each strip has its own four
                // vertices, so the creases stay sharp.
                var n = Vector3.Normalize(new Vector3(0f, (p0.X - p1.X), (p1.Y - p0.Y)) * new Vector3(0f, 1f, side));
                var a = b.AddVertex(new Vector3(-half, p0.Y, side * p0.X), n, new Vector2(0f, p0.Y), colour);
                var c = b.AddVertex(new Vector3(half, p0.Y, side * p0.X), n, new Vector2(3f, p0.Y), colour);
                var d = b.AddVertex(new Vector3(half, p1.Y, side * p1.X), n, new Vector2(3f, p1.Y), colour);
                var e = b.AddVertex(new Vector3(-half, p1.Y, side * p1.X), n, new Vector2(0f, p1.Y), colour);
                b.AddTriangle(a, c, d).AddTriangle(a, d, e);
            }
        }
        // Closes the top at the profile's last point, half width 0.1 and height 0.82; change them
        // together or a gap opens.
        b.AddQuad(new Vector3(0f, 0.82f, 0f), new Vector3(half, 0f, 0f), new Vector3(0f, 0f, 0.1f), Vector3.UnitY, Vector2.One, colour);
        foreach (var x in new[] { -half, half })
        {
            var n = new Vector3(MathF.Sign(x), 0f, 0f);
            // Each end gets fresh vertices, since its normal points along X. They are laid out as
            // the five +Z points, then their five mirrors, so vertex k + i faces vertex i across
            // the barrier. Step 0 joins 0, 1, 6 and 0, 6, 5, counted from first.
            var first = b.VertexCount;
            foreach (var p in profile)
                b.AddVertex(new Vector3(x, p.Y, p.X), n, Vector2.Zero, colour * 0.92f);
            foreach (var p in profile)
                b.AddVertex(new Vector3(x, p.Y, -p.X), n, Vector2.Zero, colour * 0.92f);
            for (var i = 0; i < profile.Length - 1; i++)
            {
                var k = profile.Length;
                b.AddTriangle(first + i, first + i + 1, first + k + i + 1).AddTriangle(first + i, first + k + i + 1, first + k + i);
            }
        }
        var m = new ModelBuilder();
        m.Mesh(b.Build("Barrier"), Vector3.Zero, Color.White);
        // Red and white reflector strips near the top.
        foreach (var side in new[] { -1f, 1f })
            m.Box(new Vector3(-1.2f, 0.6f, side * 0.13f - 0.01f), new Vector3(1.2f, 0.68f, side * 0.13f + 0.01f), Color.FromHex("#D32F2F"));
        return m.BuildMerged("Barrier", 0.4f, 0.35f);
    }

    private static Mesh CreateBarrierPost()
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(-0.25f, 0f, -0.25f), new Vector3(0.25f, 0.9f, 0.25f), Color.FromHex("#E8B922"), 0.05f);
        m.Box(new Vector3(-0.3f, 0.85f, -0.3f), new Vector3(0.3f, 1.2f, 0.3f), Color.FromHex("#3A3F47"), 0.06f);
        return m.BuildMerged("BarrierPost", 0.4f, 0.35f);
    }

    /// <summary>
    /// The origin is at the hub, so turning the mesh about it swings the arm. Eight pieces of 0.55
    /// m run towards -X, from 0.2 to 4.6 m out, and the hub covers the inner 10 cm.
    /// </summary>
    private static Mesh CreateBarrierBoom()
    {
        var m = new ModelBuilder();
        for (var i = 0; i < 8; i++)
            m.Box(new Vector3(-0.2f - (i + 1) * 0.55f, -0.07f, -0.06f), new Vector3(-0.2f - i * 0.55f, 0.07f, 0.06f), i % 2 == 0 ? Color.FromHex("#D32F2F") : Color.White);
        m.Box(new Vector3(-0.3f, -0.12f, -0.12f), new Vector3(0.3f, 0.12f, 0.12f), Steel, 0.03f);
        return m.BuildMerged("BarrierBoom", 0.1f, 0f);
    }

    private static Mesh CreateFence(float length)
    {
        var m = new ModelBuilder();
        var half = length / 2f;
        // This counts bays, and the loop sets one post more. Bays are stretched or squeezed to
        // fit: 6 m gives 2 bays of 3 m and 3 posts. The minimum of 1 keeps a post at both ends of
        // a very short fence.
        var posts = Math.Max(1, (int)MathF.Round(length / 2.5f));
        var wire = Color.FromHex("#8D949C");
        for (var i = 0; i <= posts; i++)
            m.Mesh(Shapes.Post(0.04f, 2.1f, 8), new Vector3(-half + i * length / posts, 1.05f, 0f), Steel);
        foreach (var y in new[] { 0.1f, 1.05f, 2.0f })
            m.Bar(new Vector3(-half, y, 0f), new Vector3(half, y, 0f), 0.02f, Steel, 6);
        // The mesh as a lattice of thin wires.
        var step = 0.25f;
        // Rounds down, so no wire passes the end. The last one stands 0.25 to 0.5 m short of it,
        // where the end post closes the run.
        var count = (int)(length / step);
        for (var i = 0; i < count; i++)
        {
            var x0 = -half + i * step;
            m.Box(new Vector3(x0, 0.1f, -0.004f), new Vector3(x0 + 0.012f, 2.0f, 0.004f), wire);
        }
        for (var y = 0.2f; y < 2.0f; y += step)
            m.Box(new Vector3(-half, y, -0.004f), new Vector3(half, y + 0.012f, 0.004f), wire);
        return m.BuildMerged("Fence", 0.3f, 0.3f);
    }

    private static Mesh CreateKerb(float length)
    {
        var m = new ModelBuilder();
        var half = length / 2f;
        m.Box(new Vector3(-half, 0f, -0.15f), new Vector3(half, 0.15f, 0.15f), Concrete);
        // Joints between the stones, as dark lines over the top and both faces.
        var joint = Concrete * 0.6f;
        // Joints go only between stones, spaced evenly: 2.6 m gives 3 stones of about 0.87 m and 2
        // joints. The ends get none, and a run under 1.5 m has none at all.
        var stones = Math.Max(1, (int)MathF.Round(length));
        for (var i = 1; i < stones; i++)
        {
            var x = -half + i * length / stones;
            // The joint panels lie 1 mm outside the stone, enough to keep them from flickering
            // against its faces.
            m.Panel(new Vector3(x, 0.151f, 0f), new Vector3(0.012f, 0f, 0f), new Vector3(0f, 0f, 0.15f), Vector3.UnitY, joint);
            m.Panel(new Vector3(x, 0.075f, 0.151f), new Vector3(0.012f, 0f, 0f), new Vector3(0f, 0.075f, 0f), Vector3.UnitZ, joint);
            m.Panel(new Vector3(x, 0.075f, -0.151f), new Vector3(0.012f, 0f, 0f), new Vector3(0f, 0.075f, 0f), -Vector3.UnitZ, joint);
        }
        return m.BuildMerged("Kerb", 0.15f, 0.2f);
    }

    private static Mesh CreateGantry()
    {
        var m = new ModelBuilder();
        var yellow = Color.FromHex("#F2C230");
        foreach (var x in new[] { -8f, 8f })
        {
            // Legs start 0.1 m inside the base beams and end 0.3 m inside the top girders, so the
            // joins show no gaps.
            foreach (var z in new[] { -3f, 3f })
                m.Box(new Vector3(x - 0.35f, 0.9f, z - 0.35f), new Vector3(x + 0.35f, 12f, z + 0.35f), yellow, 0.05f);
            m.Box(new Vector3(x - 0.6f, 0f, -3.75f), new Vector3(x + 0.6f, 1f, 3.75f), yellow * 0.8f, 0.08f);
            m.Bar(new Vector3(x, 1f, -3f), new Vector3(x, 11.5f, 3f), 0.12f, yellow * 0.9f);
            foreach (var z in new[] { -3f, 3f })
                m.Mesh(Shapes.Wheel(0.35f, 0.3f, Color.FromHex("#2A2A2A"), Steel, 12), new Vector3(x, 0.35f, z), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        }
        foreach (var z in new[] { -3f, 3f })
            m.Box(new Vector3(-8.7f, 11.7f, z - 0.4f), new Vector3(8.7f, 12.7f, z + 0.4f), yellow, 0.05f);
        // This box, the two ropes and the orange frame below are all centred on x = 2, off the
        // middle of the span. Move them together, or the ropes no longer meet both.
        m.Box(new Vector3(0.75f, 10.6f, -3.5f), new Vector3(3.25f, 12f, 3.5f), Steel, 0.08f);
        m.Box(new Vector3(1.0f, 11.0f, 3.4f), new Vector3(2.6f, 11.8f, 3.6f), Glass);
        foreach (var x in new[] { 1.4f, 2.6f })
            m.Bar(new Vector3(x, 10.6f, 0f), new Vector3(x, 6f, 0f), 0.03f, Steel);
        m.Box(new Vector3(0.6f, 5.6f, -3f), new Vector3(3.4f, 6f, 3f), Color.FromHex("#E8661F"), 0.05f);
        return m.BuildMerged("Gantry", 1f, 0.3f);
    }

    private static Mesh CreateTurntable()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(7.2f, 0.3f, 48), new Vector3(0, 0.15f, 0), Color.FromHex("#4B525C"));
        // Stands 2 cm higher than the wider disc, so the two tops don't share a plane.
        b.Add(Primitives.Cylinder(6.6f, 0.32f, 48), new Vector3(0, 0.16f, 0), Color.FromHex("#5F6873"));
        var box = Primitives.Box();
        for (var i = 0; i < 12; i++)
        {
            // The same turn places each mark and rotates it, so its long side follows the rim.
            // Twelve marks, 30 degrees apart, fit between the inner disc's edge at 6.6 m and the
            // outer one at 7.2 m.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 6f);
            b.Add(box, Vector3.Transform(new Vector3(0, 0.33f, 6.9f), turn), turn, new Vector3(0.9f, 0.04f, 0.35f), Color.FromHex("#F2C230"));
        }
        return b.Build("Turntable");
    }
}
