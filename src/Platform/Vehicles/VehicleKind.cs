namespace DepotDriver.Platform.Vehicles;

public enum VehicleKind
{
    Car,
    Truck,
    Forklift,
    CargoAircraft,
}
