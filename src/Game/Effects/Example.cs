using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Effects;

/// <summary>
/// A slow zone (road works, a mud track): vehicles that drive in are held to 5 and set to 30 when
/// they leave, whatever they had before. Its surface scrolls on the shared material, so every
/// object that uses the material scrolls with it. Only a collider on the vehicle's own object
/// (beside its controller) counts; colliders on its children are not examined.
/// </summary>
public sealed class Example : Behaviour
{
    private const float ZoneSpeed = 5f;
    private const float OpenRoadSpeed = 30f;

    /// <summary>The shared material whose main texture scrolls.</summary>
    public Material mymat = null!;

    private float scrollSpeed = 0.01f;

    protected override void Update() =>
        mymat.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, -(float)(Time.NowPrecise * scrollSpeed)));

    protected override void OnTriggerEnter(Collider other) => Limit(other, ZoneSpeed);

    protected override void OnTriggerExit(Collider other) => Limit(other, OpenRoadSpeed);

    private static void Limit(Collider other, float speed)
    {
        if (other.SceneObject.GetComponent<VehicleController>() is not { } vehicle)
            return;
        vehicle.MaxSpeed = speed;
        vehicle.BaseMaxSpeed = speed;
    }
}
