using System.Numerics;

namespace DepotDriver.Benchmarks.Physics;

/// <summary>The test-track-sized world both physics benchmarks hold: 4 vehicles, 20 traffic cars,
/// 400 static colliders, 100 dynamic cones and 60 triggers, placed from a fixed seed.</summary>
public sealed class PhysicsBenchLayout
{
    public const int Vehicles = 4;
    public const int Traffic = 20;
    public const int Statics = 400;
    public const int Cones = 100;
    public const int Triggers = 60;

    public PhysicsBenchLayout()
    {
        var r = new Random(7);
        Vector3 Spot(float y) => new((float)(r.NextDouble() * 360 - 180), y, (float)(r.NextDouble() * 360 - 180));
        for (var i = 0; i < Statics; i++)
        {
            var size = new Vector3(2f + (float)r.NextDouble() * 8f, 2f + (float)r.NextDouble() * 6f, 2f + (float)r.NextDouble() * 8f);
            StaticBoxes.Add((Spot(size.Y / 2f), size));
        }
        for (var i = 0; i < Triggers; i++)
            TriggerBoxes.Add((Spot(1.5f), new Vector3(6f, 3f, 6f)));
        for (var i = 0; i < Cones; i++)
            ConeSpots.Add(new Vector3(-40f + i % 10 * 1.5f, 0.4f, 20f + i / 10 * 1.5f));
        for (var i = 0; i < Vehicles; i++)
            VehicleSpots.Add(new Vector3(-20f + i * 10f, 1.2f, -20f));
        for (var i = 0; i < Traffic; i++)
        {
            // Ten cars each way down two roads east of the cones and vehicles, through the statics and triggers.
            var north = i % 2 == 0;
            TrafficSpots.Add((new Vector3(north ? 40f + i : 60f + i, 0.75f, north ? -150f + i * 12f : 150f - i * 12f), new Vector3(0f, 0f, north ? 10f : -10f)));
        }
    }

    public List<(Vector3 Center, Vector3 Size)> StaticBoxes { get; } = [];

    public List<(Vector3 Center, Vector3 Size)> TriggerBoxes { get; } = [];

    public List<Vector3> ConeSpots { get; } = [];

    public List<Vector3> VehicleSpots { get; } = [];

    public List<(Vector3 Start, Vector3 Velocity)> TrafficSpots { get; } = [];

    public static readonly Vector3 ConeSize = new(0.45f, 0.75f, 0.45f);

    public static readonly Vector3 CarSize = new(1.8f, 1.4f, 4.3f);

    /// <summary>Traffic turns back every this many steps, so the world stays busy and bounded.</summary>
    public const int TurnEvery = 1500;
}
