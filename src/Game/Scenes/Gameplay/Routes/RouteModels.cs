/*
 * Builds the routes' props as meshes in code. Each public property reads a `Lazy<Mesh>` whose
 * factory runs on the first read; later reads get the same `Mesh` object, so a change made to it
 * would show wherever that prop is placed. The `Create` methods add primitives to a `MeshBuilder`,
 * each with its own position and colour, and `Build` joins them into one named mesh. Parts are
 * laid out round the origin with Y up, so moving them all shifts the point by which callers place
 * or turn the prop.
 */
using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>Generated meshes of the routes' own furniture: checkpoint rings and beams, bay markings,
/// weather gates, rocks, pedestrians and the hand-over crane. Built once and shared.</summary>
internal static class RouteModels
{
    /// <summary>
    /// 5.4 is the radius to the middle of the tube, so the 0.45 tube leaves a clear hole of 9.9 m
    /// and an outer width of 11.7 m.
    /// </summary>
    private static readonly Lazy<Mesh> RingMesh = new(() => Torus(5.4f, 0.45f, 48, 10));
    private static readonly Lazy<Mesh> ArchMesh = new(CreateArch);
    /// <summary>
    /// The 60 m length reaches 30 m either way from the origin, so the beam must be placed 30 m up
    /// to stand on the ground.
    /// </summary>
    private static readonly Lazy<Mesh> BeamMesh = new(() => Primitives.Cylinder(0.6f, 60f, 16));
    private static readonly Lazy<Mesh> GateMesh = new(CreateGate);
    private static readonly Lazy<Mesh> RocksMesh = new(CreateRocks);
    private static readonly Lazy<Mesh> RockFaceMesh = new(CreateRockFace);
    private static readonly Lazy<Mesh> PersonMesh = new(CreatePerson);
    private static readonly Lazy<Mesh> CraneMastMesh = new(CreateCraneMast);
    private static readonly Lazy<Mesh> CraneJibMesh = new(CreateCraneJib);
    private static readonly Lazy<Mesh> CrateMesh = new(() => Shapes.RoundedBox(new Vector3(1.2f, 1.2f, 1.2f), 0.06f, 2));
    private static readonly Lazy<Mesh> BirdMesh = new(CreateBird);

    /// <summary>A ring standing across the way, 10.8 m across, its hole along Z.</summary>
    public static Mesh Ring => RingMesh.Value;

    /// <summary>The final checkpoint: a chequered arch over the road, 14 m wide.</summary>
    public static Mesh Arch => ArchMesh.Value;

    /// <summary>A tall beam of light, centred on its middle.</summary>
    public static Mesh Beam => BeamMesh.Value;

    /// <summary>A gateway the road runs through (a shed or town gate), open along Z, 16 m wide.</summary>
    public static Mesh Gate => GateMesh.Value;

    public static Mesh Rocks => RocksMesh.Value;

    public static Mesh RockFace => RockFaceMesh.Value;

    /// <summary>A standing person, 1.8 m tall, feet at the origin.</summary>
    public static Mesh Person => PersonMesh.Value;

    public static Mesh CraneMast => CraneMastMesh.Value;

    /// <summary>The crane's jib, pivoting at its origin, reaching out along +Z.</summary>
    public static Mesh CraneJib => CraneJibMesh.Value;

    public static Mesh Crate => CrateMesh.Value;

    public static Mesh Bird => BirdMesh.Value;

    /// <summary>
    /// Sweeps a circle of radius `minor` round a circle of radius `major` in the XY plane, then
    /// joins neighbouring circles with two triangles per cell.
    /// </summary>
    private static Mesh Torus(float major, float minor, int segments, int sides)
    {
        var b = new MeshBuilder();
        // Both loops include their end value, so the seam has a second set of vertices where the
        // texture coordinate reaches 1. Sharing the first set would squeeze the whole texture
        // backwards into the last cell.
        for (var i = 0; i <= segments; i++)
        {
            var a = i / (float)segments * MathF.Tau;
            var centre = new Vector3(MathF.Cos(a) * major, MathF.Sin(a) * major, 0f);
            var outward = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            for (var j = 0; j <= sides; j++)
            {
                var t = j / (float)sides * MathF.Tau;
                var n = outward * MathF.Cos(t) + Vector3.UnitZ * MathF.Sin(t);
                b.AddVertex(centre + n * minor, n, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        var cols = sides + 1;
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                // Vertices lie in rows of `cols`, one row per segment. With 10 sides, segment 1,
                // side 2 starts at 1 * 11 + 2 = 13 and gives triangles 13, 24, 25 and 13, 25, 14.
                // This order makes the faces agree with the outward normals, so keep it.
                var a = i * cols + j;
                b.AddTriangle(a, a + cols, a + cols + 1);
                b.AddTriangle(a, a + cols + 1, a + 1);
            }
        }
        return b.Build("CheckpointRing");
    }

    /// <summary>
    /// The posts stand from 0 to 7 m. The banner's lower edge is at 6.5 - 0.3 = 6.2 m, which sets
    /// the headroom.
    /// </summary>
    private static Mesh CreateArch()
    {
        var b = new MeshBuilder();
        var white = Color.White;
        var dark = Color.FromHex("#1B1B1F");
        foreach (var x in new[] { -7f, 7f })
            b.Add(Shapes.RoundedBox(new Vector3(0.8f, 7f, 0.8f), 0.1f, 2), new Vector3(x, 3.5f, 0f), white);
        // A chequered banner across the top.
        for (var i = 0; i < 14; i++)
        {
            // Fourteen 1 m tiles from x = -6.5 to 6.5 exactly span the 14 m between post centres.
            // Adding `row` to `i` shifts the second row by one tile, which makes the chequer.
            for (var row = 0; row < 2; row++)
                b.Add(Primitives.Box(new Vector3(1f, 0.6f, 0.3f)), new Vector3(-6.5f + i, 6.5f + row * 0.6f, 0f), (i + row) % 2 == 0 ? white : dark);
        }
        return b.Build("FinishArch");
    }

    /// <summary>
    /// The 16 m is measured between pillar centres. Each pillar takes 1.2 m from either side, so
    /// the clear way is 13.6 m.
    /// </summary>
    private static Mesh CreateGate()
    {
        var b = new MeshBuilder();
        var stone = Color.FromHex("#8E8A80");
        foreach (var x in new[] { -8f, 8f })
            b.Add(Shapes.RoundedBox(new Vector3(2.4f, 8f, 10f), 0.2f, 2), new Vector3(x, 4f, 0f), stone);
        // Width 16 + 2.4 = 18.4 m brings the lintel flush with the outer pillar faces, and centre
        // 9 m rests it on their 8 m tops.
        b.Add(Shapes.RoundedBox(new Vector3(18.4f, 2f, 10f), 0.2f, 2), new Vector3(0f, 9f, 0f), stone);
        return b.Build("Gate");
    }

    /// <summary>
    /// The fixed seed repeats the same pile on each run. Size, X and Z are drawn in that order for
    /// each rock, so an added or moved draw reshapes the pile.
    /// </summary>
    private static Mesh CreateRocks()
    {
        var b = new MeshBuilder();
        var rng = new Random(7);
        for (var i = 0; i < 9; i++)
        {
            var size = 0.8f + (float)rng.NextDouble() * 1.6f;
            var at = new Vector3((float)rng.NextDouble() * 8f - 4f, size * 0.4f, (float)rng.NextDouble() * 4f - 2f);
            // The scale comes first in the product, so the rock is flattened about its own centre;
            // the other way round, its height above the ground would shrink too.
            b.Add(Primitives.Sphere(size * 0.6f, 7, 5), Matrix4x4.CreateScale(1f, 0.7f, 1f) * Matrix4x4.CreateTranslation(at), Color.FromHex("#7C746A"));
        }
        return b.Build("Rocks");
    }

    /// <summary>
    /// Slabs 4 m wide stand every 3 m, so neighbours overlap by 1 m before turning and the face
    /// reads as one mass. Heights run from 6 to 14 m, from a fixed seed as in `CreateRocks`.
    /// </summary>
    private static Mesh CreateRockFace()
    {
        var b = new MeshBuilder();
        var rng = new Random(11);
        for (var i = 0; i < 7; i++)
        {
            var h = 6f + (float)rng.NextDouble() * 8f;
            var at = new Vector3(-9f + i * 3f, h / 2f, (float)rng.NextDouble() * 2f);
            // These angles are radians, unlike the degrees used for yaw elsewhere: up to 1 of yaw,
            // a steady lean of 0.1 and up to 0.2 of roll.
            var turn = Quaternion.CreateFromYawPitchRoll((float)rng.NextDouble(), 0.1f, (float)rng.NextDouble() * 0.2f);
            b.Add(Primitives.Box(new Vector3(4f, h, 4f)), at, turn, Vector3.One, Color.FromHex("#6F6A62"));
        }
        return b.Build("RockFace");
    }

    private static Mesh CreatePerson()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Capsule(0.22f, 1.2f, 10, 4), new Vector3(0f, 0.95f, 0f), Color.White);
        b.Add(Primitives.Sphere(0.16f, 10, 8), new Vector3(0f, 1.68f, 0f), Color.FromHex("#E0B48C"));
        return b.Build("Person");
    }

    /// <summary>
    /// The base fills 0 to 1 m and the legs, centred at 8 m, run from 1 to 15 m. The braces sit at
    /// 2, 4 and so on up to 14 m.
    /// </summary>
    private static Mesh CreateCraneMast()
    {
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#F2B705");
        b.Add(Primitives.Box(new Vector3(3f, 1f, 3f)), new Vector3(0f, 0.5f, 0f), Color.FromHex("#4A4A4A"));
        foreach (var (x, z) in new[] { (-0.6f, -0.6f), (0.6f, -0.6f), (-0.6f, 0.6f), (0.6f, 0.6f) })
            b.Add(Primitives.Box(new Vector3(0.2f, 14f, 0.2f)), new Vector3(x, 8f, z), yellow);
        for (var y = 2f; y < 15f; y += 2f)
            b.Add(Primitives.Box(new Vector3(1.4f, 0.15f, 1.4f)), new Vector3(0f, y, 0f), yellow);
        return b.Build("CraneMast");
    }

    /// <summary>
    /// The beam spans z = -2 to 14, off centre so that the origin stays the pivot, with the dark
    /// block behind it from -4 to -1.
    /// </summary>
    private static Mesh CreateCraneJib()
    {
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#F2B705");
        b.Add(Primitives.Box(new Vector3(1f, 1f, 16f)), new Vector3(0f, 0f, 6f), yellow);
        b.Add(Primitives.Box(new Vector3(1.6f, 1.4f, 3f)), new Vector3(0f, 0f, -2.5f), Color.FromHex("#4A4A4A"));
        b.Add(Primitives.Box(new Vector3(2.4f, 2f, 2.2f)), new Vector3(0f, 1.4f, 0f), Color.FromHex("#DDE3E8"));
        // The cable hangs from the pivot's height to 7 m below it, at z = 12, so a load on its end
        // belongs at (0, -7, 12) in the jib's space.
        b.Add(Primitives.Box(new Vector3(0.06f, 7f, 0.06f)), new Vector3(0f, -3.5f, 12f), Color.FromHex("#222222"));
        return b.Build("CraneJib");
    }

    /// <summary>
    /// The body is stretched along Z and the wings spread along X. Both are in one mesh, so the
    /// wings cannot move on their own.
    /// </summary>
    private static Mesh CreateBird()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Sphere(0.12f, 8, 6), Matrix4x4.CreateScale(1f, 0.8f, 1.6f), Color.FromHex("#3B3B3B"));
        b.Add(Primitives.Box(new Vector3(0.5f, 0.02f, 0.12f)), new Vector3(0f, 0.05f, 0f), Color.FromHex("#2E2E2E"));
        return b.Build("Bird");
    }
}
