namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>
/// The route of one level index: the driving line from the start (its flagged points carry the
/// checkpoints, shown one after another), the finish at its end, the hazards along the way and
/// <see cref="FinishAt"/> is the bay's centre and the way a parked vehicle faces,
/// or the final checkpoint's place and the way it is driven through.
/// </summary>
public sealed record LevelRoute(int Index, FinishKind Finish, LevelPose FinishAt, RoutePoint[] Line, Hazard[] Hazards)
{
    /// <summary>Where the level's first vehicle starts, when the level table's start point does not suit the route.</summary>
    public LevelPose? StartAt { get; init; }

    /// <summary>Where the forklift starts when it is the level's first vehicle on an index the lorry also plays (11).</summary>
    public LevelPose? ForkliftStartAt { get; init; }

    /// <summary>Hand-over levels: where the forklift waits for the load (its start point is moved here).</summary>
    public LevelPose? ForkliftAt { get; init; }

    /// <summary>Hand-over-then-bay levels: the forklift's line from where it waits into its bay.</summary>
    public RoutePoint[] ForkliftLine { get; init; } = [];

    /// <summary>Hand-over-then-bay levels: the forklift's bay.</summary>
    public LevelPose? ForkliftBayAt { get; init; }

    /// <summary>Indices that two vehicles play (11, 13): the other vehicle's line through the same checkpoints.</summary>
    public RoutePoint[] OtherLine { get; init; } = [];

    public bool HasHandOver => Finish is FinishKind.HandOver or FinishKind.HandOverThenBay;
}
