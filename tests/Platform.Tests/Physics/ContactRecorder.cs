/*
 * Turns the trigger and collision callbacks an object receives into short text entries, so that
 * tests can compare them as plain strings.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Tests.Physics;

/// <summary>Logs "receiver:Event:other" for every contact callback on its object.</summary>
internal sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// Starts as a private list; PhysicsScene.Record replaces it with the scene's log, which puts
    /// entries from several recorders in callback order.
    /// </summary>
    public List<string> Sink { get; set; } = [];

    protected override void OnTriggerEnter(Collider other) => Sink.Add($"{Name}:Enter:{other.Name}");

    protected override void OnTriggerStay(Collider other) => Sink.Add($"{Name}:Stay:{other.Name}");

    protected override void OnTriggerExit(Collider other) => Sink.Add($"{Name}:Exit:{other.Name}");

    protected override void OnCollisionEnter(Collision collision) => Sink.Add($"{Name}:Begin:{collision.Collider.Name}");

    protected override void OnCollisionExit(Collision collision) => Sink.Add($"{Name}:End:{collision.Collider.Name}");
}
