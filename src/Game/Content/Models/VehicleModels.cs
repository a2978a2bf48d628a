using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Game.Content.Models;

/// <summary>
/// Generated models of the drivable vehicles and the traffic cars, made once per kind (or per
/// shape and paint) and shared. Every vehicle <see cref="VehicleFactory"/> builds for the game is
/// dressed in one of these; scenes that only show a vehicle (a menu backdrop) can use the meshes directly.
/// </summary>
public static partial class VehicleModels
{
    private static readonly Lazy<VehicleModel> TruckModel = new(CreateTruck);
    private static readonly Lazy<VehicleModel> ForkliftModel = new(CreateForklift);
    private static readonly Lazy<VehicleModel> AircraftModel = new(CreateAircraft);
    private static readonly Dictionary<(CarShape, Color), VehicleModel> Cars = [];

    internal static readonly Color Tyre = Color.FromHex("#1E1F22");
    internal static readonly Color Rim = Color.FromHex("#B9BEC6");
    internal static readonly Color Steel = Color.FromHex("#3B4048");
    internal static readonly Color Chrome = Color.FromHex("#D3D7DD");
    internal static readonly Color Rubber = Color.FromHex("#26272B");
    internal static readonly Color GlassTint = Color.FromHex("#2C3E4E");
    internal static readonly Color HeadLamp = Color.FromHex("#FFF6D8");
    internal static readonly Color TailLamp = Color.FromHex("#B3261E");

    /// <summary>The model of a drivable kind; <see cref="VehicleKind.Car"/> gives a saloon in blue.</summary>
    public static VehicleModel For(VehicleKind kind) => kind switch
    {
        VehicleKind.Truck => TruckModel.Value,
        VehicleKind.Forklift => ForkliftModel.Value,
        VehicleKind.CargoAircraft => AircraftModel.Value,
        _ => Car(CarShape.Saloon, new Color(0.2f, 0.45f, 0.8f)),
    };

    /// <summary>A traffic car of <paramref name="shape"/> painted <paramref name="paint"/>; the ground is at y = 0.</summary>
    public static VehicleModel Car(CarShape shape, Color paint)
    {
        lock (Cars)
        {
            if (!Cars.TryGetValue((shape, paint), out var model))
                Cars[(shape, paint)] = model = CreateCar(shape, paint);
            return model;
        }
    }

    /// <summary>Makes every drivable vehicle's model now (loading screens).</summary>
    public static void WarmUp() => Parallel.Invoke(() => _ = TruckModel.Value, () => _ = ForkliftModel.Value, () => _ = AircraftModel.Value);
}
