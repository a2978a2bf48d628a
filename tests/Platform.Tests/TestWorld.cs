using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Tests;

/// <summary>A headless host over throwaway scenes "a" and "b" whose content each test supplies.</summary>
internal static class TestWorld
{
    public static HeadlessHost Create(Action<Scene>? a = null, Action<Scene>? b = null)
    {
        var registry = new SceneRegistry()
            .Add("a", s => a?.Invoke(s))
            .Add("b", s => b?.Invoke(s));
        var host = new HeadlessHost(registry);
        host.Load("a");
        return host;
    }
}
