/*
 * Gives a level the two things it needs from a prop: Size returns the collision box and For
 * returns the mesh. The four fixed meshes are lazy fields, while parked cars and strips sit in
 * concurrent dictionaries keyed by what changes their look, so equal props share a mesh. WarmUp
 * makes the fixed meshes early; cars, their wheel and strips are made when For first asks for
 * them. Size and the Create methods hold their measurements separately, so a prop's dimensions
 * have to be changed in both.
 */
using System.Collections.Concurrent;
using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// The yard's obstacle meshes, their colours in the vertices, so the materials stay white and a
/// struck obstacle that flashes and ends white looks as it did. Made once and shared; origins sit
/// on the ground, +Z along a prop's length. A level stands dozens of cones and cars in view at
/// once, so these are lighter cuts of the depot's models (the barrier is the depot's own): parked
/// cars in the traffic cars' proportions with flat panels, cones and kerbs with few facets.
/// </summary>
internal static class ParkingProps
{
    public static readonly string[] CarPaints = ["#C8352E", "#2F6DB5", "#E8E6E0", "#2E2F33", "#3C8D5A", "#D9A441", "#8A9099", "#6A3A7A"];

    /// <summary>
    /// A quarter turn about Y lays the barrier along Z, where Size puts its BarrierLength.
    /// </summary>
    private static readonly Matrix4x4 AlongZ = Matrix4x4.CreateRotationY(MathF.PI / 2f);

    private static readonly Lazy<Mesh> BarrierMesh = new(() => new MeshBuilder().Add(DepotModels.Barrier, AlongZ, Color.White).Build("Barrier"));
    private static readonly Lazy<Mesh> ConeMesh = new(CreateCone);
    private static readonly Lazy<Mesh> BollardMesh = new(CreateBollard);
    private static readonly Lazy<Mesh> CrateMesh = new(CreateCrate);
    /// <summary>
    /// Keyed by length in tenths: 3.04 gives 30 and the strip is built from the key as 3.0 long, so
    /// lengths that round alike share one mesh.
    /// </summary>
    private static readonly ConcurrentDictionary<(PropKind, int), Mesh> Strips = new();
    /// <summary>
    /// The paint number picks the shape by its remainder over 3 and the colour by its remainder
    /// over the 8 paints, so the key needs both: paints 0 and 8 share a colour, but one is a
    /// hatchback and the other a van. That makes 24 different cars at most.
    /// </summary>
    private static readonly ConcurrentDictionary<(CarShape, int), Mesh> Cars = new();

    /// <summary>A parked car's body: every third paint a hatchback, then saloons and vans.</summary>
    public static CarShape ShapeOf(int paint) => (Math.Abs(paint) % 3) switch
    {
        0 => CarShape.Hatchback,
        1 => CarShape.Saloon,
        _ => CarShape.Van,
    };

    /// <summary>Size of a prop's collision box (walls and kerbs take their length along Z).</summary>
    public static Vector3 Size(Prop prop)
    {
        switch (prop.Kind)
        {
            case PropKind.Cone:
                return new Vector3(0.5f, 0.75f, 0.5f);
            case PropKind.Barrier:
                return new Vector3(0.6f, 0.82f, LayoutKit.BarrierLength);
            case PropKind.Bollard:
                return new Vector3(0.3f, 1.05f, 0.3f);
            case PropKind.ParkedCar:
                var shape = ShapeOf(prop.Paint);
                // Footprint holds width in X and length in Y, so its Y becomes the box's Z.
                var footprint = VehicleModels.Footprint(shape);
                return new Vector3(footprint.X, VehicleModels.RoofHeight(shape), footprint.Y);
            case PropKind.Wall:
                return new Vector3(0.35f, 2.2f, prop.Length);
            case PropKind.Kerb:
                return new Vector3(0.3f, 0.15f, prop.Length);
            default:
                return new Vector3(1.2f, 1.2f, 1.2f);
        }
    }

    /// <summary>
    /// When two threads ask for a new key together, GetOrAdd may run its factory twice, but one
    /// result is kept and both callers get it.
    /// </summary>
    public static Mesh For(Prop prop) => prop.Kind switch
    {
        PropKind.Cone => ConeMesh.Value,
        PropKind.Barrier => BarrierMesh.Value,
        PropKind.Bollard => BollardMesh.Value,
        PropKind.ParkedCar => Cars.GetOrAdd((ShapeOf(prop.Paint), Math.Abs(prop.Paint) % CarPaints.Length), key => CreateCar(key.Item1, Color.FromHex(CarPaints[key.Item2]))),
        PropKind.Wall or PropKind.Kerb => Strips.GetOrAdd((prop.Kind, (int)MathF.Round(prop.Length * 10f)), key => CreateStrip(key.Item1, key.Item2 / 10f)),
        _ => CrateMesh.Value,
    };

    /// <summary>Makes the fixed meshes now.</summary>
    public static void WarmUp() => Parallel.Invoke(() => _ = BarrierMesh.Value, () => _ = BollardMesh.Value, () => _ = CrateMesh.Value, () => _ = ConeMesh.Value);

    private static Mesh CreateCone()
    {
        var b = new MeshBuilder();
        var orange = Color.FromHex("#F26A1B");
        b.Add(Primitives.Box(), new Vector3(0, 0.02f, 0), Quaternion.Identity, new Vector3(0.5f, 0.04f, 0.5f), Color.FromHex("#2A2A2A"));
        b.Add(Primitives.Cone(0.22f, 0.71f, 12), new Vector3(0, 0.395f, 0), orange);
        // Each white band has to be wider than the cone at the band's lower edge, or it sinks into
        // the orange. This one starts at 0.345, where the cone's radius is about 0.125, so 0.15
        // stands clear.
        b.Add(Primitives.Cylinder(0.15f, 0.11f, 12), new Vector3(0, 0.4f, 0), Color.White);
        b.Add(Primitives.Cylinder(0.095f, 0.07f, 12), new Vector3(0, 0.58f, 0), Color.White);
        return b.Build("Cone");
    }

    /// <summary>A parked car of <paramref name="shape"/> in <paramref name="paint"/>: body, bumpers,
    /// a glasshouse leaning in to its roof, lamps and wheels.</summary>
    private static Mesh CreateCar(CarShape shape, Color paint)
    {
        var size = VehicleModels.Footprint(shape);
        var (half, w) = (size.Y / 2f, size.X / 2f);
        var roof = VehicleModels.RoofHeight(shape);
        var waist = shape == CarShape.Van ? 1.1f : 0.95f;
        var dark = Color.FromHex("#1F2023");
        var m = new ModelBuilder();
        m.Box(new Vector3(-w, 0.3f, -half), new Vector3(w, waist, half), paint);
        // The bumpers reach 0.02 past the sides and 0.04 past the ends, so their outer faces don't
        // lie in the body's planes and flicker.
        m.Box(new Vector3(-w - 0.02f, 0.28f, -half - 0.04f), new Vector3(w + 0.02f, 0.5f, -half + 0.25f), dark);
        m.Box(new Vector3(-w - 0.02f, 0.28f, half - 0.25f), new Vector3(w + 0.02f, 0.5f, half + 0.04f), dark);
        // Z ends of the cabin at the waist, with +Z the front. The saloon leaves 1.0 of boot and
        // 1.35 of bonnet, the hatchback only 0.25 behind, and the van a short nose of 0.9.
        var (back, front) = shape switch
        {
            CarShape.Van => (-half + 0.2f, half - 0.9f),
            CarShape.Hatchback => (-half + 0.25f, half - 1.3f),
            _ => (-half + 1f, half - 1.35f),
        };
        var lean = shape == CarShape.Van ? 0.3f : 0.6f;
        var cabin = Shapes.TaperedBox(new Vector3(size.X - 0.14f, roof - waist, front - back), new Vector2(0.88f, 1f), new Vector2(0f, 0f));
        var pts = cabin.Positions.ToArray();
        var cabinHalf = (roof - waist) / 2f;
        for (var i = 0; i < pts.Length; i++)
        {
            // The cabin is centred on its own origin, so this runs from 0 at the waist to 1 at the
            // roof.
            var up = (pts[i].Y + cabinHalf) / (roof - waist);
            // Higher points lean inwards, the windscreen more than the back: at a saloon's roof
            // the front edge moves back 0.6 and the rear edge forward 0.24.
            var z = pts[i].Z > 0 ? pts[i].Z - up * lean : pts[i].Z + up * lean * 0.4f;
            pts[i] = new Vector3(pts[i].X * (1f - 0.1f * up), pts[i].Y, z);
        }
        // Points were moved but not added or reordered, so the box's indices and UVs still fit.
        var glass = new Mesh("Cabin", pts, cabin.Normals.ToArray(), cabin.Uvs.ToArray(), cabin.IndexSpan.ToArray());
        m.Mesh(glass, new Vector3(0f, (waist + roof) / 2f, (back + front) / 2f), Color.FromHex("#2A3C4C"));
        // The lean carries the roof's middle behind the cabin's, so the painted panel reaches a
        // quarter of the cabin's length back but only a fifth forward.
        m.Box(new Vector3(-w * 0.8f, roof - 0.02f, (back + front) / 2f - (front - back) * 0.25f), new Vector3(w * 0.8f, roof + 0.04f, (back + front) / 2f + (front - back) * 0.2f), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(side * (w - 0.35f) - 0.22f, waist - 0.3f, half - 0.02f), new Vector3(side * (w - 0.35f) + 0.22f, waist - 0.15f, half + 0.03f), Color.FromHex("#FFF3C4"));
            m.Box(new Vector3(side * (w - 0.3f) - 0.2f, waist - 0.25f, -half - 0.03f), new Vector3(side * (w - 0.3f) + 0.2f, waist - 0.1f, -half + 0.02f), Color.FromHex("#B3241B"));
            // The wheel's centre height equals its 0.34 radius, which sets the tyre on the ground.
            foreach (var z in new[] { -VehicleModels.AxleOffset(shape), VehicleModels.AxleOffset(shape) })
                m.Mesh(Wheel.Value, new Vector3(side * (w - 0.12f), 0.34f, z), Color.White);
        }
        return m.BuildMerged("ParkedCar " + shape, 0.6f, 0.4f);
    }

    /// <summary>A tyre with a pale hub cap, axle along X: a parked car's wheels are seen from a distance.</summary>
    private static readonly Lazy<Mesh> Wheel = new(() =>
    {
        // The cylinders stand along Y; a quarter turn about Z lays them along the axle.
        var toX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return new MeshBuilder()
            .Add(Primitives.Cylinder(0.34f, 0.22f, 10), Vector3.Zero, toX, Vector3.One, Color.FromHex("#1C1C20"))
            .Add(Primitives.Cylinder(0.2f, 0.24f, 8), Vector3.Zero, toX, Vector3.One, Color.FromHex("#9AA0A8"))
            .Build("ParkedWheel");
    });

    private static Mesh CreateBollard()
    {
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#F2C230");
        b.Add(Primitives.Cylinder(0.13f, 1f, 14), new Vector3(0, 0.5f, 0), yellow);
        foreach (var y in new[] { 0.62f, 0.8f })
            b.Add(Primitives.Cylinder(0.135f, 0.07f, 14), new Vector3(0, y, 0), Color.FromHex("#1E1E22"));
        // Centred on the post's top with the same radius, the sphere's upper half makes a round
        // cap.
        b.Add(Primitives.Sphere(0.13f, 12, 6), new Vector3(0, 1f, 0), yellow);
        return b.Build("Bollard");
    }

    private static Mesh CreateCrate()
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex("#B07A45");
        var box = Primitives.Box();
        b.Add(box, new Vector3(0, 0.6f, 0), Quaternion.Identity, new Vector3(1.2f, 1.2f, 1.2f), wood);
        foreach (var y in new[] { 0.1f, 1.1f })
            b.Add(box, new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1.24f, 0.12f, 1.24f), wood * 0.8f);
        return b.Build("Crate");
    }

    /// <summary>A concrete wall with a hazard band, or a kerb, <paramref name="length"/> long along Z.</summary>
    private static Mesh CreateStrip(PropKind kind, float length)
    {
        var b = new MeshBuilder();
        var box = Primitives.Box();
        if (kind == PropKind.Kerb)
        {
            // About one stone per unit of length and at least one: 4.6 gives 5 stones of 0.92,
            // each drawn 0.02 short to leave a joint.
            var stones = Math.Max(1, (int)MathF.Round(length));
            for (var i = 0; i < stones; i++)
            {
                var shade = i % 2 == 0 ? 1f : 0.93f;
                b.Add(box, new Vector3(0, 0.075f, -length / 2f + (i + 0.5f) * length / stones), Quaternion.Identity, new Vector3(0.3f, 0.15f, length / stones - 0.02f), DepotModels.Concrete * shade);
            }
            return b.Build("Kerb");
        }
        b.Add(box, new Vector3(0, 1.1f, 0), Quaternion.Identity, new Vector3(0.35f, 2.2f, length), Color.FromHex("#A7A59E"));
        b.Add(box, new Vector3(0, 2.22f, 0), Quaternion.Identity, new Vector3(0.42f, 0.08f, length + 0.04f), Color.FromHex("#8A8882"));
        // Truncating makes stripes 0.8 or longer, so a length of 3 gives 3 stripes of 1.0. The
        // minimum of two overrides that on short walls, so that both colours appear.
        var stripes = Math.Max(2, (int)(length / 0.8f));
        for (var i = 0; i < stripes; i++)
        {
            var colour = i % 2 == 0 ? Color.FromHex("#F2C230") : Color.FromHex("#222226");
            // Slightly thicker than the wall, 0.37 against 0.35, so the band shows on both faces.
            b.Add(box, new Vector3(0, 0.25f, -length / 2f + (i + 0.5f) * length / stripes), Quaternion.Identity, new Vector3(0.37f, 0.3f, length / stripes), colour);
        }
        return b.Build("Wall");
    }
}
