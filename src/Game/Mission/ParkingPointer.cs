/*
 * Turns wheel probes touching the bay into four flags on the vehicle's Player_controller, which
 * starts the ring fill once all four are set. Both trigger handlers go through Mark, which picks
 * the flag by tag, and Set, which ignores probes with no Player_controller above them.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Game.Mission;

/// <summary>The bay's trigger: tells the vehicle's <see cref="Player_controller"/> which of its wheel
/// probes ("WFL", "WFR", "WRL", "WRR") are inside the bay.</summary>
public sealed class ParkingPointer : Behaviour
{
    protected override void OnTriggerStay(Collider other) => Mark(other.SceneObject, true);

    protected override void OnTriggerExit(Collider other) => Mark(other.SceneObject, false);

    private static void Mark(SceneObject wheel, bool inside)
    {
        if (wheel.CompareTag("WFL"))
            Set(wheel, inside, (p, v) => p.WFL = v);
        if (wheel.CompareTag("WFR"))
            Set(wheel, inside, (p, v) => p.WFR = v);
        if (wheel.CompareTag("WRL"))
            Set(wheel, inside, (p, v) => p.WRL = v);
        if (wheel.CompareTag("WRR"))
            Set(wheel, inside, (p, v) => p.WRR = v);
    }

    private static void Set(SceneObject wheel, bool inside, Action<Player_controller, bool> flag)
    {
        if (wheel.GetComponentInParent<Player_controller>() is not { } player)
            return;
        flag(player, inside);
        // One wheel leaving is enough to stop the fill; Player_controller raises flag1 again only
        // when all four flags are true.
        if (!inside)
            player.flag1 = false;
    }
}
