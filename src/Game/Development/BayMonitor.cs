/*
 * Tracks which wheel tags are in the bay: trigger stays add a tag, exits remove it, and Update
 * colours the marker from the count. The set holds tags, not colliders, so repeated stays count
 * once.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Development;

/// <summary>The parking bay: counts the tagged wheel probes inside and lights up when all four are in.</summary>
public sealed class BayMonitor : Behaviour
{
    private readonly HashSet<string> _wheels = [];

    public Renderer? Marker { get; set; }

    public IReadOnlyCollection<string> WheelsInside => _wheels;

    public bool AllIn => _wheels.Count == VehicleFactory.WheelTags.Length;

    protected override void OnTriggerStay(Collider other)
    {
        if (Array.IndexOf(VehicleFactory.WheelTags, other.Tag) >= 0)
            _wheels.Add(other.Tag);
    }

    /// <summary>
    /// Removing a tag that was never added does nothing, so no filter is needed.
    /// </summary>
    protected override void OnTriggerExit(Collider other) => _wheels.Remove(other.Tag);

    protected override void Update()
    {
        if (Marker is not null)
            Marker.Material.Color = AllIn ? new Color(0.2f, 1f, 0.3f, 0.5f) : new Color(1f, 0.85f, 0.2f, 0.25f + 0.06f * _wheels.Count);
    }
}
