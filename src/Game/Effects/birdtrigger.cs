using DepotDriver.Platform.Birds;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Game.Effects;

/// <summary>
/// A bird zone: anything entering its trigger sends the whole flock up. The vehicle's own contact
/// handler also calls <see cref="screall"/> when it drives into an object tagged "birds".
/// </summary>
public sealed class birdtrigger : Behaviour
{
    /// <summary>The flock to scare.</summary>
    public BirdFlock lc = null!;

    /// <summary>Scares every bird of <see cref="lc"/>.</summary>
    public void screall() => lc.ScareAll();

    protected override void OnTriggerEnter(Collider other) => screall();
}
