using System.Numerics;

namespace DepotDriver.Platform.Physics;

/// <summary>A contact event waiting for delivery after its physics step.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, ContactPair Pair, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
