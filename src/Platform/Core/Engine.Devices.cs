using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.Core;

public sealed partial class Engine
{
    /// <summary>The devices' state, written by the host before each frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>The window's size, written by the host.</summary>
    public Screen Screen { get; } = new();
}
