using System.Numerics;

namespace DepotDriver.Platform.Vehicles;

/// <summary>A point of a <see cref="DrivingLine"/>: where the vehicle's centre goes, the speed to hold
/// on the way there (km/h) and whether the way there is driven in reverse.</summary>
public readonly record struct DrivingWaypoint(Vector3 Position, float SpeedKmh, bool Reverse = false);
