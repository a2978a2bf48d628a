/*
 * Counts trigger stays per physics step and colours the marker from the count in Update. No exit
 * event is used: a step without stays means the zone is empty.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Development;

/// <summary>Colours a trigger zone's marker while anything is inside it.</summary>
public sealed class ZoneLight : Behaviour
{
    private int _staysThisStep;
    private long _step = -1;

    public Renderer? Marker { get; set; }

    public Color Idle { get; set; } = new(0.2f, 0.5f, 1f, 0.3f);

    public Color Occupied { get; set; } = new(0.2f, 1f, 0.35f, 0.45f);

    public int Inside { get; private set; }

    protected override void OnTriggerStay(Collider other)
    {
        var step = Engine.Physics.StepCount;
        // The first stay of a new step restarts the count.
        if (step != _step)
        {
            _step = step;
            _staysThisStep = 0;
        }
        _staysThisStep++;
        Inside = _staysThisStep;
    }

    protected override void Update()
    {
        // Frames between two physics steps see the same step number and keep the count.
        if (_step != Engine.Physics.StepCount)
            Inside = 0;
        if (Marker is not null)
            Marker.Material.Color = Inside > 0 ? Occupied : Idle;
    }
}
