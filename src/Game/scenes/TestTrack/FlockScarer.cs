using DepotDriver.Platform.Birds;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Game.Scenes.TestTrack;

/// <summary>A trigger round the flock: anything driving in scares the birds.</summary>
public sealed class FlockScarer : Behaviour
{
    public BirdFlock? Flock { get; set; }

    protected override void OnTriggerEnter(Collider other) => Flock?.ScareAll();
}
