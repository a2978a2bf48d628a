using DepotDriver.Game.Flow;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Parking;

/// <summary>
/// Parks the car by itself (the <c>--autopilot</c> launch): once the level has placed the car, the
/// autopilot drives the level's own line through the player's controls, giving way to the level's
/// forklifts, and holds in the bay.
/// </summary>
public sealed class ParkingAutopilot : Behaviour
{
    public Autopilot pilot = null!;

    /// <summary>The line of each level, by level number.</summary>
    public DrivingLine[] lines = [];

    /// <summary>The level layouts, by level number: the forklifts under the chosen one are given way to.</summary>
    public SceneObject[] levels = [];

    private bool _engaged;

    protected override void Update()
    {
        if (_engaged)
            return;
        _engaged = true;
        var level = ChosenParkingLevel.Number;
        foreach (var body in levels[level].GetComponentsInChildren<Rigidbody>())
        {
            if (body.CompareTag(PlayerController.EnemyTag))
                pilot.GiveWayTo.Add(body);
        }
        pilot.Follow(lines[level]);
    }
}
