using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Development;

/// <summary>Keys 1, 2, 3 put the chase camera (and so the controls) on the truck, the forklift or
/// the aircraft; a label shows speed, gear and the vehicle driven.</summary>
public sealed class VehiclePicker : Behaviour
{
    private static readonly Key[] Keys = [Key.Digit1, Key.Digit2, Key.Digit3];

    public List<VehicleController> Vehicles { get; } = [];

    public VehicleCamera? Camera { get; set; }

    public Label? Readout { get; set; }

    private (VehicleKind Kind, int Speed, int Gear) _shown = (VehicleKind.Truck, -1, int.MinValue);

    protected override void Update()
    {
        for (var i = 0; i < Keys.Length && i < Vehicles.Count; i++)
        {
            if (Engine.Input.WasKeyPressed(Keys[i]))
                Pick(i);
        }
        if (Readout is not null && Camera?.PlayerVehicle is { } v)
        {
            // Rebuild the text only when what it shows changes: no string per frame.
            var now = (v.Kind, (int)MathF.Round(v.SpeedKmh), v.Gear);
            if (now == _shown)
                return;
            _shown = now;
            var gear = v.Gear < 0 ? "R" : v.Gear.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Readout.Text = $"{v.Kind}   {now.Item2} km/h   gear {gear}   [1] truck  [2] forklift  [3] aircraft  [C] view";
        }
    }

    public void Pick(int index)
    {
        foreach (var v in Vehicles)
            v.Input = DriveInput.None;
        var picked = Vehicles[index];
        if (Camera is null)
            return;
        // Stand further back from the bigger vehicles.
        (Camera.Distance, Camera.Height, Camera.PitchAngle) = picked.Kind switch
        {
            VehicleKind.Truck => (14f, 5f, 12f),
            VehicleKind.Forklift => (7.5f, 3.4f, 14f),
            VehicleKind.CargoAircraft => (38f, 11f, 10f),
            _ => (8f, 3.2f, 12f),
        };
        Camera.SetTarget(picked);
    }

    protected override void Start()
    {
        if (Vehicles.Count > 0)
            Pick(0);
    }
}
