namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// The route of one level index: the driving line from the start (its flagged points carry the
/// checkpoints, shown one after another), the finish at its end, the hazards along the way and
/// <see cref="FinishAt"/> is the bay's centre and the way a parked vehicle faces,
/// or the final checkpoint's place and the way it is driven through.
/// </summary>
public sealed record LevelRoute(int Index, FinishKind Finish, LevelPose FinishAt, RoutePoint[] Line, Hazard[] Hazards)
{
    /// <summary>Hand-over-then-bay levels: the forklift's line from where it waits (its start point in the level table) into its bay.</summary>
    public RoutePoint[] ForkliftLine { get; init; } = [];

    /// <summary>Hand-over-then-bay levels: the forklift's bay.</summary>
    public LevelPose? ForkliftBayAt { get; init; }

    /// <summary>Indices that two vehicles play (11, 13): the other vehicle's line through the same checkpoints.</summary>
    public RoutePoint[] OtherLine { get; init; } = [];

    public bool HasHandOver => Finish is FinishKind.HandOver or FinishKind.HandOverThenBay;
}
