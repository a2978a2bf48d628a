using DepotDriver.Game.Scenes.TestTrack;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>The development scene "testtrack": a loop road with a ramp, cones, a trigger zone, a
/// parking bay, a pedestrian, traffic and birds, to drive the truck, forklift and aircraft (keys 1–3).</summary>
public static class TestTrackScene
{
    public const string Name = "testtrack";

    public static void Build(Scene scene)
    {
        TrackWorld.Build(scene);
        TrackVehicles.Build(scene);
    }
}
