namespace DepotDriver.Platform.Physics;

/// <summary>
/// A small sphere at a wheel that overlaps triggers (parking bays, surface zones) without pushing
/// and without seeing solid shapes; tag its object to tell the wheels apart ("WFL", "WFR", ...).
/// Its contacts go to the components on its own object and on its vehicle's rigidbody object.
/// </summary>
public sealed class WheelProbe : SphereCollider
{
    public WheelProbe()
    {
        IsTrigger = true;
        Radius = 0.3f;
    }

    internal override bool TriggersOnly => true;
}
