/*
 * Gives a collider one box shape; changing the size while registered re-registers the collider so
 * its shape is made anew.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

/// <summary>An oriented box of <see cref="Size"/> (full edge lengths) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(ColliderRegistration owner, Vector3 scale, Quaternion rotation, Vector3 offset)
    {
        // A mirrored scale still gives positive edges, and none falls under 0.001: size (2, 0, 1)
        // at scale (-1, 1, 1) becomes (2, 0.001, 1).
        var s = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(0.001f));
        yield return AtOrigin(owner, rotation, offset) ? new OwnedBox(owner, s.X, s.Y, s.Z) : Place(owner, new BoxShape(s.X, s.Y, s.Z), rotation, offset);
    }
}
