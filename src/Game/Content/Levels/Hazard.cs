namespace DepotDriver.Game.Content.Levels;

/// <summary>One hazard of a route: what it is, where (metres, ground plane), which way it faces
/// (yaw in degrees, 0 north) and, for those that span or travel, the far point.</summary>
public readonly record struct Hazard(HazardKind Kind, float X, float Z, float Yaw = 0f, float X2 = 0f, float Z2 = 0f);
