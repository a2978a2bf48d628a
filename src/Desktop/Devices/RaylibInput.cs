/*
 * Polls Raylib and overwrites the engine's input state; Read is the entry point and is meant to
 * run once per frame. Keys go through a table built once at start-up, touches and mouse are merged
 * into a single pointer, and ReadGamepad fills in the pad. The state holds what is down now, so no
 * press or release events are produced here.
 */
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Input;
using Raylib_cs;

namespace DepotDriver.Desktop.Devices;

/// <summary>Copies Raylib's keyboard, mouse, touch and first gamepad into the engine's input state, once a frame.</summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Pairs each engine key with its Raylib key. A key missing from this table is never reported
    /// to the game.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    public void Read(InputState input)
    {
        // Keys are read only while focused, so none stays held after the window loses focus. The
        // pointer is read regardless: a window without a window manager (Xvfb) never gets focus.
        var focused = Raylib.IsWindowFocused();
        // Each key is written whether down or up, so a release reaches the state as surely as a
        // press.
        foreach (var (key, raylib) in Keys)
            input.SetKey(key, focused && Raylib.IsKeyDown(raylib));

        // The list is reused between frames, so it must be emptied first or old touch points would
        // pile up.
        input.Touches.Clear();
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
            input.Touches.Add(Raylib.GetTouchPosition(i));
        // Touch takes priority: the first finger becomes the pointer and counts as pressed. With
        // no finger down, the mouse position and left button are used.
        if (touches > 0)
            input.SetPointer(input.Touches[0], true);
        else
            input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.Wheel = Raylib.GetMouseWheelMove();
        ReadGamepad(input.Gamepad);
    }

    /// <summary>
    /// Reads pad 0 only. Without a pad nothing but Connected is written, so the other fields mean
    /// something only while it is true.
    /// </summary>
    private static void ReadGamepad(GamepadState pad)
    {
        pad.Connected = Raylib.IsGamepadAvailable(0);
        if (!pad.Connected)
            return;
        pad.LeftX = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        pad.LeftY = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        pad.RightX = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX);
        pad.RightY = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY);
        // Raylib reports triggers as -1 (released) to 1 (fully pressed).
        pad.LeftTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        // Shifts the range from -1..1 to 0..1: released gives 0, half way gives 0.5 and fully
        // pressed gives 1.
        pad.RightTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        // Raylib names the face buttons by position, so its down, right, left and up become south,
        // east, west and north.
        pad.ButtonSouth = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown);
        pad.ButtonEast = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight);
        pad.ButtonWest = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceLeft);
        pad.ButtonNorth = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceUp);
        // In Raylib's naming the "1" triggers are the shoulder buttons; the analogue triggers are
        // read as axes above.
        pad.LeftShoulder = Raylib.IsGamepadButtonDown(0, GamepadButton.LeftTrigger1);
        pad.RightShoulder = Raylib.IsGamepadButtonDown(0, GamepadButton.RightTrigger1);
        pad.Start = Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight);
        pad.Back = Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleLeft);
        pad.DpadUp = Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp);
        pad.DpadDown = Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown);
        pad.DpadLeft = Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft);
        pad.DpadRight = Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight);
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Maps by distance from the first letter: C is 2 after A, so it pairs with KeyboardKey.A +
        // 2. This holds only while both enums list the run without gaps and in the same order, and
        // the digit and function-key loops rely on the same.
        for (var k = Key.A; k <= Key.Z; k++)
            list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            list.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++)
            list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // These keys have no shared order to count along, so each pair is written out.
        list.AddRange(
        [
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        ]);
        return [.. list];
    }
}
