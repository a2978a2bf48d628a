namespace DepotDriver.Game.Content.Levels;

/// <summary>A point of a route's driving line (metres on the ground plane) with the speed to hold
/// towards it (km/h), whether it is backed into, and whether a checkpoint stands there.</summary>
public readonly record struct RoutePoint(float X, float Z, float Speed, bool Reverse = false, bool Checkpoint = false);
