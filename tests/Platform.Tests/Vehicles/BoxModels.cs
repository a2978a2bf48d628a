/*
 * Supplies vehicle models made of boxes, sized by kind, so that VehicleFactory can build vehicles
 * in tests.
 */
using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Platform.Tests.Vehicles;

/// <summary>Plain box models for engine tests: the factory's physics and parts without the game's art.</summary>
internal static class BoxModels
{
    /// <summary>
    /// One mesh shared by the models of all kinds.
    /// </summary>
    private static readonly Mesh Wheel = Primitives.Box(new Vector3(0.3f, 0.6f, 0.6f));

    public static VehicleModel For(VehicleKind kind)
    {
        // Size, then the height of the box centre. The truck spans 1.9 - 1.8 = 0.1 to 3.7 above
        // the model's origin.
        var (size, y) = kind switch
        {
            VehicleKind.Truck => (new Vector3(2.5f, 3.6f, 8.2f), 1.9f),
            VehicleKind.Forklift => (new Vector3(1.2f, 2.2f, 2.3f), 1.2f),
            VehicleKind.CargoAircraft => (new Vector3(3.6f, 4f, 26f), 2.6f),
            _ => (new Vector3(1.8f, 1.4f, 4.2f), 0.9f),
        };
        var half = size.Z / 2f;
        var body = new ModelBuilder().Box(new Vector3(-size.X / 2f, y - size.Y / 2f, -half), new Vector3(size.X / 2f, y + size.Y / 2f, half), Color.White).Build(kind + " Box").Solid;
        // Lamps sit 0.03 outside the front and rear faces, so the body does not cover them; for
        // the truck that is z = 4.13 and -4.13.
        var model = new VehicleModel(body, null, Wheel, new Vector3(0f, y + size.Y / 2f + 0.3f, half + 0.3f),
            new VehicleLamps(half + 0.03f, -half - 0.03f, y, y, size.X / 2f - 0.3f));
        // The fork starts at the front face, z = 1.15.
        return kind == VehicleKind.Forklift
            ? model with { Fork = Primitives.Box(new Vector3(0.8f, 0.08f, 1.1f)), ForkZ = half, InnerMast = Primitives.Box(new Vector3(0.7f, 2f, 0.1f)) }
            : model;
    }
}
