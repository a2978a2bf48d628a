using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// A shape attached to a scene object. With <see cref="IsTrigger"/> it only reports overlaps;
/// otherwise it collides. A collider with no rigidbody on its object or a parent is static.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Overlap without pushing, reported through trigger enter, stay and exit.</summary>
    public bool IsTrigger { get; set; }
}
