using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Vehicles.Models;

/// <summary>
/// The generated look of one vehicle kind, in the vehicle's own space (front +Z, Y up) with the
/// ground at y = 0; the factory lowers it so the wheels stand on the ground at rest.
/// </summary>
/// <param name="Body">Everything opaque that rides on the chassis.</param>
/// <param name="Glass">Windows, drawn glossy.</param>
/// <param name="Wheel">One wheel, axle along X, centred on its hub.</param>
/// <param name="Eye">Where the bonnet view sits, ahead of or clear of the body.</param>
/// <param name="Lights">Front and rear lamp positions: front Z, rear Z, height and half spacing.</param>
public sealed record VehicleModel(Mesh Body, Mesh? Glass, Mesh Wheel, Vector3 Eye, VehicleLamps Lights)
{
    /// <summary>Degrees the cab view looks down.</summary>
    public float EyePitch { get; init; } = 2f;

    /// <summary>The forklift's fork carriage and tines, origin at the tines' top at the mast face.</summary>
    public Mesh? Fork { get; init; }

    /// <summary>The Z of the mast face the fork carriage rides up.</summary>
    public float ForkZ { get; init; }

    /// <summary>The forklift's inner mast, which rises at half the carriage's speed.</summary>
    public Mesh? InnerMast { get; init; }

    /// <summary>One propeller, turning about Z, and where each sits.</summary>
    public Mesh? Propeller { get; init; }

    public IReadOnlyList<Vector3> PropellerHubs { get; init; } = [];
}
