/*
 * Tells trigger overlaps from solid collisions, which have no stay kind.
 */
namespace DepotDriver.Platform.Physics;

internal enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
