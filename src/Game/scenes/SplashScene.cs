/*
 * Builds the title screen in code: a canvas with a stretched backdrop and a large label, plus a
 * separate object carrying startdelay, the timer that runs while the title shows.
 */
using System.Numerics;
using DepotDriver.Game.Flow;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes;

/// <summary>The splash: the game's title while the menu's timer runs.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        var canvasObj = scene.CreateObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var back = scene.CreateObject("Backdrop", canvasObj);
        back.AddComponent<UIRect>().Stretch();
        back.AddComponent<Panel>().Color = Color.FromHex("#1B2838");
        var title = scene.CreateObject("Title", canvasObj);
        // The anchor's 0.42 is a fraction of the height from the top, so the title sits slightly
        // above the middle.
        title.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(900, 120), new Vector2(0.5f, 0.5f));
        var label = title.AddComponent<Label>();
        label.Text = "DEPOT DRIVER";
        label.FontSize = 96;
        label.Bold = true;
        scene.CreateObject("SplashDelay").AddComponent<startdelay>();
    }
}
