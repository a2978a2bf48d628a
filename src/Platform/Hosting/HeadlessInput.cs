using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.Hosting;

/// <summary>The headless host's devices: there are none; tests and the soak player write the
/// engine's input state directly between frames, and that state is what the frame reads.</summary>
public sealed class HeadlessInput : IInputSource
{
    public void Read(InputState input)
    {
    }
}
