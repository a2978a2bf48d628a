/*
 * Holds one gamepad's readings as plain mutable values. InputState keeps two instances, this
 * frame's and the previous one's, and its BeginFrame copies the first into the second before new
 * readings are written. InputBindings.WasPressed compares the two to find a control that has just
 * crossed its press point.
 */
namespace DepotDriver.Platform.Input;

/// <summary>One gamepad's axes (-1..1, triggers 0..1) and buttons.</summary>
public sealed class GamepadState
{
    public bool Connected { get; set; }

    public float LeftX { get; set; }

    public float LeftY { get; set; }

    public float RightX { get; set; }

    public float RightY { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    /// <summary>South face button (A / cross).</summary>
    public bool ButtonSouth { get; set; }

    public bool ButtonEast { get; set; }

    public bool ButtonWest { get; set; }

    public bool ButtonNorth { get; set; }

    public bool LeftShoulder { get; set; }

    public bool RightShoulder { get; set; }

    public bool Start { get; set; }

    public bool Back { get; set; }

    public bool DpadUp { get; set; }

    public bool DpadDown { get; set; }

    public bool DpadLeft { get; set; }

    public bool DpadRight { get; set; }

    /// <summary>
    /// Copies values rather than sharing the object, because two frames backed by one instance
    /// could never differ. A property added to this class needs copying here too, or its previous
    /// value stays at the default and a held control looks newly pressed every frame.
    /// </summary>
    public void CopyFrom(GamepadState other)
    {
        Connected = other.Connected;
        (LeftX, LeftY, RightX, RightY) = (other.LeftX, other.LeftY, other.RightX, other.RightY);
        (LeftTrigger, RightTrigger) = (other.LeftTrigger, other.RightTrigger);
        (ButtonSouth, ButtonEast, ButtonWest, ButtonNorth) = (other.ButtonSouth, other.ButtonEast, other.ButtonWest, other.ButtonNorth);
        (LeftShoulder, RightShoulder, Start, Back) = (other.LeftShoulder, other.RightShoulder, other.Start, other.Back);
        (DpadUp, DpadDown, DpadLeft, DpadRight) = (other.DpadUp, other.DpadDown, other.DpadLeft, other.DpadRight);
    }
}
