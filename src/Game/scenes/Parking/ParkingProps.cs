using System.Collections.Concurrent;
using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// The yard's obstacle meshes: the depot's own cones, barriers, kerbs and cars, turned so each
/// runs along +Z, and the parking yard's bollards, walls and crates. Colours live in the vertices,
/// so the materials stay white and a struck obstacle that flashes and ends white looks as it did.
/// Made once and shared; origins sit on the ground.
/// </summary>
internal static class ParkingProps
{
    public static readonly string[] CarPaints = ["#C8352E", "#2F6DB5", "#E8E6E0", "#2E2F33", "#3C8D5A", "#D9A441", "#8A9099", "#6A3A7A"];

    /// <summary>A barrier's length: lanes and rails are laid at this spacing.</summary>
    public const float BarrierLength = 3f;

    private static readonly Matrix4x4 AlongZ = Matrix4x4.CreateRotationY(MathF.PI / 2f);

    private static readonly Lazy<Mesh> BarrierMesh = new(() => new MeshBuilder().Add(DepotModels.Barrier, AlongZ, Color.White).Build("Barrier"));
    private static readonly Lazy<Mesh> BollardMesh = new(CreateBollard);
    private static readonly Lazy<Mesh> CrateMesh = new(CreateCrate);
    private static readonly ConcurrentDictionary<(PropKind, int), Mesh> Strips = new();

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
                return new Vector3(0.6f, 0.82f, BarrierLength);
            case PropKind.Bollard:
                return new Vector3(0.3f, 1.05f, 0.3f);
            case PropKind.ParkedCar:
                var shape = ShapeOf(prop.Paint);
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

    public static Mesh For(Prop prop) => prop.Kind switch
    {
        PropKind.Cone => DepotModels.Cone,
        PropKind.Barrier => BarrierMesh.Value,
        PropKind.Bollard => BollardMesh.Value,
        PropKind.ParkedCar => DepotModels.TrafficCar(ShapeOf(prop.Paint), Color.FromHex(CarPaints[Math.Abs(prop.Paint) % CarPaints.Length])),
        PropKind.Wall or PropKind.Kerb => Strips.GetOrAdd((prop.Kind, (int)MathF.Round(prop.Length * 10f)), key => CreateStrip(key.Item1, key.Item2 / 10f)),
        _ => CrateMesh.Value,
    };

    /// <summary>Makes the fixed meshes now.</summary>
    public static void WarmUp() => Parallel.Invoke(() => _ = BarrierMesh.Value, () => _ = BollardMesh.Value, () => _ = CrateMesh.Value, () => _ = DepotModels.Cone);

    private static Mesh CreateBollard()
    {
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#F2C230");
        b.Add(Primitives.Cylinder(0.13f, 1f, 14), new Vector3(0, 0.5f, 0), yellow);
        foreach (var y in new[] { 0.62f, 0.8f })
            b.Add(Primitives.Cylinder(0.135f, 0.07f, 14), new Vector3(0, y, 0), Color.FromHex("#1E1E22"));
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
            return b.Add(DepotModels.Kerb(length), AlongZ, Color.White).Build("Kerb");
        b.Add(box, new Vector3(0, 1.1f, 0), Quaternion.Identity, new Vector3(0.35f, 2.2f, length), Color.FromHex("#A7A59E"));
        b.Add(box, new Vector3(0, 2.22f, 0), Quaternion.Identity, new Vector3(0.42f, 0.08f, length + 0.04f), Color.FromHex("#8A8882"));
        var stripes = Math.Max(2, (int)(length / 0.8f));
        for (var i = 0; i < stripes; i++)
        {
            var colour = i % 2 == 0 ? Color.FromHex("#F2C230") : Color.FromHex("#222226");
            b.Add(box, new Vector3(0, 0.25f, -length / 2f + (i + 0.5f) * length / stripes), Quaternion.Identity, new Vector3(0.37f, 0.3f, length / stripes), colour);
        }
        return b.Build("Wall");
    }
}
