using DepotDriver.Game.Development;
using DepotDriver.Game.Scenes.Showcase;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>The development scene "showcase": every renderable kind and every UI widget at once.</summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    public static void Build(Scene scene)
    {
        var motion = scene.CreateObject("Showcase").AddComponent<ShowcaseMotion>();
        ShowcaseWorld.Build(scene, motion);
        ShowcaseUi.Build(scene, motion);
    }
}
