using DepotDriver.Platform.Device;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.Core;

public sealed partial class Engine
{
    private IDeviceService? _device;

    /// <summary>The devices' state, written by the host before each frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>The player's key and gamepad bindings, read by everything that drives or steers the game.</summary>
    public PlayerControls Controls { get; } = new();

    public InputBindings Bindings => Controls.Bindings;

    /// <summary>The window's size, written by the host.</summary>
    public Screen Screen { get; } = new();

    /// <summary>The host's display choices (render quality), which the game may change.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>Vibration, browser, quit and the app's identity; the host sets it (a headless device by default).</summary>
    public IDeviceService Device
    {
        get => _device ??= HeadlessDevice.For(this);
        set => _device = value;
    }
}
