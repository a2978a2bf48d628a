using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Hud;

/// <summary>Keeps a label's key hints in step with the player's bindings (a rebind shows at once).</summary>
public sealed class KeyHintText : Behaviour
{
    public enum Kind
    {
        /// <summary>"Arrows / WASD drive · Space handbrake · C camera · Esc pause".</summary>
        Driving,

        /// <summary>"Drive with the arrow keys or WASD; Space is the handbrake."</summary>
        ParkingDrive,

        /// <summary>"The sensors beep faster as you near something. C changes the view."</summary>
        ParkingView,
    }

    private Label _label = null!;
    private Kind _kind;
    private int _version = -1;

    public void Set(Label label, Kind kind)
    {
        _label = label;
        _kind = kind;
        Refresh();
    }

    protected override void Update()
    {
        if (_version != Engine.Bindings.Version)
            Refresh();
    }

    private void Refresh()
    {
        if (Engine is null)
            return;
        var b = Engine.Bindings;
        _version = b.Version;
        _label.Text = _kind switch
        {
            Kind.Driving => $"{KeyNames.Drive(b)} drive   ·   {KeyNames.Of(b, InputAction.Handbrake)} handbrake   ·   {KeyNames.Of(b, InputAction.Camera)} camera   ·   {KeyNames.Of(b, InputAction.Pause)} pause",
            Kind.ParkingDrive => $"Drive with {KeyNames.DriveInWords(b)}; {KeyNames.Of(b, InputAction.Handbrake)} is the handbrake.",
            _ => $"The sensors beep faster as you near something. {KeyNames.Of(b, InputAction.Camera)} changes the view.",
        };
    }
}
