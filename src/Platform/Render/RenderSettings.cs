using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Render;

/// <summary>Where scenes and components reach the sky, light and fog of a scene.</summary>
public static class RenderSettings
{
    /// <summary>The environment of <paramref name="scene"/>, made with defaults on first use.</summary>
    public static SceneEnvironment Of(Scene scene) => System(scene.Engine).EnvironmentOf(scene);

    /// <summary>The environment of the engine's active scene.</summary>
    public static SceneEnvironment Of(Engine engine) => System(engine).EnvironmentOf(engine.Scenes.ActiveScene);

    private static RenderSystem System(Engine engine) =>
        engine.GetSystem<RenderSystem>() ?? throw new InvalidOperationException("The engine has no RenderSystem; create it with EngineSetup.");
}
