namespace DepotDriver.Desktop.Hosting;

/// <summary>Placeholder until the baseline loop lands.</summary>
internal static class BaselineBench
{
    public static int Run(LaunchOptions options, Platform.Scenes.SceneRegistry registry, string scene) => 1;
}
