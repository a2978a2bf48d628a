using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Game.Content.Models;

/// <summary>
/// Generated meshes of the depot world, made once (per size and style where they take one) and
/// shared. Y is up, +Z is a model's front, sizes are in metres, and a model's origin is on the
/// ground under its middle unless its entry says otherwise. Vertex colours carry the colours and
/// the darkening near the ground; a white material shows them as they are, a coloured one tints.
/// <list type="bullet">
/// <item>Vehicles: <see cref="Truck"/>, <see cref="ForkliftBody"/> with <see cref="Fork"/>,
/// <see cref="Aircraft"/>, <see cref="Car"/> and <see cref="TrafficCar"/>.</item>
/// <item>Buildings: <see cref="Building"/>, <see cref="Warehouse"/>, <see cref="Gantry"/>, <see cref="Turntable"/>.</item>
/// <item>Props: <see cref="Container"/>, <see cref="Tree"/>, <see cref="Lamp"/>, <see cref="Fence"/>,
/// <see cref="Kerb"/>, <see cref="Barrier"/>, <see cref="BarrierPost"/> with <see cref="BarrierBoom"/>, <see cref="Cone"/>.</item>
/// </list>
/// </summary>
public static partial class DepotModels
{
    private static readonly Lazy<Mesh> TruckMesh = new(() => Merged(VehicleModels.For(Platform.Vehicles.VehicleKind.Truck), "Truck"));
    private static readonly Lazy<Mesh> ForkliftBodyMesh = new(CreateForkliftBody);
    private static readonly Lazy<Mesh> AircraftMesh = new(() => Merged(VehicleModels.For(Platform.Vehicles.VehicleKind.CargoAircraft), "Aircraft"));
    private static readonly Lazy<Mesh> ContainerMesh = new(CreateContainer);
    private static readonly Lazy<Mesh> CarMesh = new(() => TrafficCar(CarShape.Saloon, Color.White));
    private static readonly Lazy<Mesh> GantryMesh = new(CreateGantry);
    private static readonly Lazy<Mesh> TurntableMesh = new(CreateTurntable);
    private static readonly Lazy<Mesh> LampMesh = new(CreateLamp);
    private static readonly Lazy<Mesh> ConeMesh = new(CreateCone);
    private static readonly Lazy<Mesh> BarrierMesh = new(CreateBarrier);
    private static readonly Lazy<Mesh> BarrierPostMesh = new(CreateBarrierPost);
    private static readonly Lazy<Mesh> BarrierBoomMesh = new(CreateBarrierBoom);
    private static readonly Dictionary<(BuildingStyle, Vector3, int), Mesh> Buildings = [];
    private static readonly Dictionary<(CarShape, Color), Mesh> TrafficCars = [];
    private static readonly Dictionary<(int, float), Mesh> Lengths = [];

    internal static readonly Color Steel = Color.FromHex("#3A3F47");
    internal static readonly Color Glass = Color.FromHex("#2A3C4C");
    internal static readonly Color Concrete = Color.FromHex("#A7A59F");

    /// <summary>The box lorry the player drives, wheels included, standing on the ground.</summary>
    public static Mesh Truck => TruckMesh.Value;

    /// <summary>A forklift without its fork carriage (see <see cref="Fork"/>), wheels included,
    /// front toward +Z; the carriage rides on the mast face at z = 1.15.</summary>
    public static Mesh ForkliftBody => ForkliftBodyMesh.Value;

    /// <summary>The fork carriage and tines, its origin at the tines' top against the mast face.</summary>
    public static Mesh Fork => VehicleModels.For(Platform.Vehicles.VehicleKind.Forklift).Fork!;

    /// <summary>The cargo aircraft, propellers and wheels included, standing on its gear.</summary>
    public static Mesh Aircraft => AircraftMesh.Value;

    /// <summary>A twenty-foot shipping container with ribbed walls, corner posts and doors at its back;
    /// centred on its middle (not its base). The material colour paints it.</summary>
    public static Mesh Container => ContainerMesh.Value;

    /// <summary>A saloon in white, wheels included; the material colour paints it.</summary>
    public static Mesh Car => CarMesh.Value;

    /// <summary>A traffic car of <paramref name="shape"/> painted <paramref name="paint"/>, wheels included.</summary>
    public static Mesh TrafficCar(CarShape shape, Color paint)
    {
        lock (TrafficCars)
        {
            if (!TrafficCars.TryGetValue((shape, paint), out var mesh))
            {
                var model = VehicleModels.Car(shape, paint);
                List<(Mesh, Matrix4x4)> parts = [(model.Body, Matrix4x4.Identity), (model.Glass!, Matrix4x4.Identity)];
                var axle = VehicleModels.AxleOffset(shape);
                var track = VehicleModels.Footprint(shape).X / 2f - 0.13f;
                foreach (var (x, z) in new[] { (-track, axle), (track, axle), (-track, -axle), (track, -axle) })
                    parts.Add((model.Wheel, Matrix4x4.CreateTranslation(x, 0.34f, z)));
                TrafficCars[(shape, paint)] = mesh = MeshBuilder.Merge("Car " + shape, parts);
            }
            return mesh;
        }
    }

    /// <summary>The depot's big shed: a 40 × 18 × 10 m warehouse facing +Z.</summary>
    public static Mesh Warehouse => Building(BuildingStyle.Warehouse, new Vector3(40f, 10f, 18f));

    /// <summary>A yard gantry crane spanning two container rows.</summary>
    public static Mesh Gantry => GantryMesh.Value;

    /// <summary>The menu's display turntable, 7.2 m across.</summary>
    public static Mesh Turntable => TurntableMesh.Value;

    /// <summary>A yard floodlight: 8 m pole, arm and lamp head over +Z; the material's emission lights the lamp.</summary>
    public static Mesh Lamp => LampMesh.Value;

    /// <summary>A traffic cone, 0.75 m, orange with a white band.</summary>
    public static Mesh Cone => ConeMesh.Value;

    /// <summary>A concrete road barrier (jersey profile), 3 m long along X.</summary>
    public static Mesh Barrier => BarrierMesh.Value;

    /// <summary>A gate barrier's post and motor housing; the boom's pivot is at (0, 1.0, 0).</summary>
    public static Mesh BarrierPost => BarrierPostMesh.Value;

    /// <summary>A gate barrier's red and white boom, 4.4 m along -X from its pivot at the origin:
    /// turn it about Z to lift it.</summary>
    public static Mesh BarrierBoom => BarrierBoomMesh.Value;

    /// <summary>Makes the common meshes now (loading screens).</summary>
    public static void WarmUp()
    {
        VehicleModels.WarmUp();
        Lazy<Mesh>[] all = [TruckMesh, ForkliftBodyMesh, AircraftMesh, ContainerMesh, CarMesh, GantryMesh, TurntableMesh, LampMesh, ConeMesh, BarrierMesh, BarrierPostMesh, BarrierBoomMesh];
        Parallel.ForEach(all, m => _ = m.Value);
        _ = Warehouse;
        _ = Tree();
    }

    private static Mesh Merged(VehicleModel model, string name)
    {
        List<(Mesh, Matrix4x4)> parts = [(model.Body, Matrix4x4.Identity)];
        if (model.Glass is { } glass)
            parts.Add((glass, Matrix4x4.Identity));
        var wheels = name switch
        {
            "Truck" => new[] { new Vector3(-1.05f, 0.55f, 2.6f), new Vector3(1.05f, 0.55f, 2.6f), new Vector3(-1.05f, 0.55f, -2.6f), new Vector3(1.05f, 0.55f, -2.6f) },
            _ => [new Vector3(0f, 0.6f, 9f), new Vector3(-2.6f, 0.6f, -1.5f), new Vector3(2.6f, 0.6f, -1.5f)],
        };
        foreach (var w in wheels)
            parts.Add((model.Wheel, Matrix4x4.CreateTranslation(w)));
        if (model.Propeller is { } prop)
        {
            foreach (var hub in model.PropellerHubs)
                parts.Add((prop, Matrix4x4.CreateTranslation(hub)));
        }
        return MeshBuilder.Merge(name, parts);
    }

    private static Mesh CreateForkliftBody()
    {
        var model = VehicleModels.For(Platform.Vehicles.VehicleKind.Forklift);
        List<(Mesh, Matrix4x4)> parts = [(model.Body, Matrix4x4.Identity), (model.InnerMast!, Matrix4x4.Identity)];
        foreach (var (x, z) in new[] { (-0.55f, 0.75f), (0.55f, 0.75f), (-0.55f, -0.85f), (0.55f, -0.85f) })
            parts.Add((model.Wheel, Matrix4x4.CreateTranslation(x, 0.32f, z)));
        return MeshBuilder.Merge("ForkliftBody", parts);
    }

    /// <summary>A mesh made once per kind and length (fences, kerbs).</summary>
    private static Mesh ByLength(int kind, float length, Func<float, Mesh> make)
    {
        lock (Lengths)
        {
            if (!Lengths.TryGetValue((kind, length), out var mesh))
                Lengths[(kind, length)] = mesh = make(length);
            return mesh;
        }
    }
}
