using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Effects;

/// <summary>
/// Spins its object one degree a frame about its own right axis (radar dishes, fans, turbines).
/// The turn is per frame, not per second, so it follows the frame rate and keeps going while the
/// game is paused.
/// </summary>
public sealed class Rotate : Behaviour
{
    private static readonly Vector3 TurnPerFrame = new(1f, 0f, 0f);

    protected override void Update() => Transform.Rotate(TurnPerFrame);
}
