/*
 * Builds the splash screen and the services that start with it. Build first begins warming up the
 * menu pictures and prepares the sounds, then stacks the canvas from back to front: flat colour,
 * artwork, shade and two lines of text. After that it adds the objects that do the work while the
 * splash shows: the text intro, the delay, the ad manager, the sound player and the notice board.
 * Sounds must be ready before the sound player is created, while nothing here waits for the
 * pictures.
 */
using System.Numerics;
using DepotDriver.Game.Content;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Flow;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes;

/// <summary>The splash: the title over a generated depot at dusk while the menu's
/// timer runs; it starts the ad service and the shared sound player.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        // The menu's pictures are made in the background while the splash shows; the sounds are
        // made now, side by side, because the sound player takes them here.
        _ = Task.Run(GameContent.WarmUpPictures);
        GameSounds.WarmUp();
        var canvasObj = scene.CreateObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var back = scene.CreateObject("Backdrop", canvasObj);
        back.AddComponent<UIRect>().Stretch();
        back.AddComponent<Panel>().Color = Color.FromHex("#1B2838");
        var art = scene.CreateObject("Art", canvasObj);
        art.AddComponent<UIRect>().Stretch();
        var splashArt = art.AddComponent<Image>();
        splashArt.Texture = MenuArt.Splash;
        // Fills the whole rectangle even when the window's proportions differ from the picture's,
        // at the cost of cropping its edges.
        splashArt.Cover = true;
        var shade = scene.CreateObject("Shade", canvasObj);
        shade.AddComponent<UIRect>().Stretch();
        var shadePanel = shade.AddComponent<Panel>();
        // The shade fades from 0.55 opacity at the top to none at the bottom, darkening the sky
        // behind the title and leaving the lower artwork clear.
        shadePanel.Color = new Color(0.05f, 0.04f, 0.12f, 0.55f);
        shadePanel.GradientBottom = new Color(0.05f, 0.04f, 0.12f, 0f);
        shadePanel.CornerRadius = 0f;

        var title = Line(scene, canvasObj, "Title", "DEPOT DRIVER", 0.42f, new Vector2(900, 120), 96, Color.White);
        var tagline = Line(scene, canvasObj, "Tagline", "DEPOT RUNS  ·  HARBOUR HAULS  ·  PARKING", 0.54f, new Vector2(900, 40), 24, Color.FromHex("#FFE3A3"));
        // The intro works on the two labels made above, so they have to exist first.
        var intro = scene.CreateObject("Intro").AddComponent<SplashIntro>();
        intro.title = title;
        intro.tagline = tagline;

        scene.CreateObject("SplashDelay").AddComponent<startdelay>();
        var ads = scene.CreateObject("Ads").AddComponent<InitializeAdsManager>();
        ads.AdmobAppID = "house-app";
        ads.TopBannerLeftID = "house-banner-top-left";
        ads.TopBannerRightID = "house-banner-top-right";
        ads.BottomBannerLeftID = "house-banner-bottom-left";
        ads.BottomBannerRightID = "house-banner-bottom-right";
        ads.AdmobIntersID = "house-interstitial";
        ads.AdmobRewardedID = "house-rewarded";
        ads.VideoAdsID = "house-video";
        ads.houseAdverts = HouseAdverts.Create();
        // Reads its clips from GameSounds, so this has to stay after the WarmUp call above.
        SoundPlayerSetup.Create(scene);
        NoticeBoardSetup.Create(scene);
    }

    /// <summary>
    /// The anchor's y is a fraction of the canvas height and the pivot is the text's centre. On a
    /// height of 720 the title is centred at 302 and the tagline at 389, which leaves about 6
    /// between their boxes.
    /// </summary>
    private static Label Line(Scene scene, Platform.Core.SceneObject canvas, string name, string text, float y, Vector2 size, float fontSize, Color color)
    {
        var obj = scene.CreateObject(name, canvas);
        obj.AddComponent<UIRect>().Anchor(new Vector2(0.5f, y), Vector2.Zero, size, new Vector2(0.5f, 0.5f));
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        label.ShadowColor = new Color(0, 0, 0, 0.6f);
        return label;
    }
}
