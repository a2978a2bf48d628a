using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.Frames;

/// <summary>The host's devices (keyboard, pointer, touch, gamepad), read by the frame loop.</summary>
public interface IInputSource
{
    /// <summary>Step 0 of every frame, before the engine's frame: writes what the devices say now
    /// into <paramref name="input"/>. The loop archives the state for "pressed" and "released"
    /// after the frame, so a source only sets what is down.</summary>
    void Read(InputState input);
}
