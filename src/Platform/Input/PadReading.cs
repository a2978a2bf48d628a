namespace DepotDriver.Platform.Input;

/// <summary>How far a <see cref="PadControl"/> is pushed: 0 (rest) to 1 (fully), buttons 0 or 1.</summary>
public static class PadReading
{
    /// <summary>Stick travel under this is the stick's own wobble, not the player.</summary>
    public const float StickDeadZone = 0.12f;

    /// <summary>Trigger travel under this counts as released.</summary>
    public const float TriggerDeadZone = 0.05f;

    /// <summary>Travel at which an analog control counts as a press (for actions that are pressed, not held).</summary>
    public const float PressedAt = 0.5f;

    private static readonly PadControl[] Controls = Enum.GetValues<PadControl>();

    public static float Value(GamepadState pad, PadControl control)
    {
        if (!pad.Connected)
            return 0f;
        return control switch
        {
            PadControl.South => Button(pad.ButtonSouth),
            PadControl.East => Button(pad.ButtonEast),
            PadControl.West => Button(pad.ButtonWest),
            PadControl.North => Button(pad.ButtonNorth),
            PadControl.LeftShoulder => Button(pad.LeftShoulder),
            PadControl.RightShoulder => Button(pad.RightShoulder),
            PadControl.Start => Button(pad.Start),
            PadControl.Back => Button(pad.Back),
            PadControl.DpadUp => Button(pad.DpadUp),
            PadControl.DpadDown => Button(pad.DpadDown),
            PadControl.DpadLeft => Button(pad.DpadLeft),
            PadControl.DpadRight => Button(pad.DpadRight),
            PadControl.LeftTrigger => Trigger(pad.LeftTrigger),
            PadControl.RightTrigger => Trigger(pad.RightTrigger),
            PadControl.LeftStickLeft => Stick(-pad.LeftX),
            PadControl.LeftStickRight => Stick(pad.LeftX),
            PadControl.LeftStickUp => Stick(-pad.LeftY),
            PadControl.LeftStickDown => Stick(pad.LeftY),
            PadControl.RightStickLeft => Stick(-pad.RightX),
            PadControl.RightStickRight => Stick(pad.RightX),
            PadControl.RightStickUp => Stick(-pad.RightY),
            PadControl.RightStickDown => Stick(pad.RightY),
            _ => 0f,
        };
    }

    /// <summary>True for controls that move smoothly (triggers and sticks) rather than click.</summary>
    public static bool IsAnalog(PadControl control) => control >= PadControl.LeftTrigger;

    /// <summary>The control pushed furthest past its press point, or <see cref="PadControl.None"/>
    /// (the Controls page listens with this while it waits for a button).</summary>
    public static PadControl Strongest(GamepadState pad)
    {
        var best = PadControl.None;
        var most = PressedAt;
        foreach (var control in Controls)
        {
            var v = Value(pad, control);
            if (v > most)
            {
                most = v;
                best = control;
            }
        }
        return best;
    }

    private static float Button(bool down) => down ? 1f : 0f;

    private static float Trigger(float v) => v > TriggerDeadZone ? Math.Min(v, 1f) : 0f;

    private static float Stick(float v) => v > StickDeadZone ? Math.Min(v, 1f) : 0f;
}
