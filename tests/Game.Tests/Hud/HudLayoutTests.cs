/*
 * Opens a real mission or parking scene headless at a given window size and HUD size, then asks
 * the scene's HudFit what zoom and layout it settled on and where each piece lies. Open sets the
 * screen and the option through the before hook and steps one frame, so the tests read a fit made
 * for that window. RectsAt, Problems and FitsAt work for any zoom passed in, which lets a test
 * probe the next step up as well as the zoom in use. Other tests compare the fit's figures with
 * the rectangles the UI system draws.
 */
using System.Numerics;
using DepotDriver.Game.Hud;
using DepotDriver.Game.Tests.Mission;
using DepotDriver.Game.Ui;
using DepotDriver.Game.Tests.Parking;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Hud;

/// <summary>The level HUDs at every window shape the game supports: each piece inside the window,
/// none over another or over the middle third of the view, at every HUD size.</summary>
public sealed class HudLayoutTests
{
    /// <summary>
    /// Crosses 2 scenes, 7 window shapes and 4 HUD sizes into 56 rows, so one more shape adds 8
    /// full scene starts.
    /// </summary>
    public static TheoryData<string, int, int, int> Shapes()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var scene in new[] { "mission", "parking" })
        {
            foreach (var (w, h) in new[] { (800, 600), (1280, 720), (2560, 720), (1200, 400), (3440, 1440), (1920, 1080), (2560, 1440) })
            {
                foreach (var size in new[] { 75, 100, 125, 150 })
                    data.Add(scene, w, h, size);
            }
        }
        return data;
    }

    private static HeadlessHost Open(string scene, int width, int height, int hudSize)
    {
        // Handed to Start instead of being applied to the returned host, because the tests read
        // the fit after a single step and do not call Refit for the new size.
        void Before(HeadlessHost h)
        {
            h.Engine.Screen.Width = width;
            h.Engine.Screen.Height = height;
            h.Engine.Display.Options.HudSize = hudSize;
        }
        var host = scene == "mission" ? MissionSceneHost.Start(0, 0, before: Before).Host : ParkingHost.Start(0, before: Before).Host;
        host.Step();
        return host;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Hud_AtWindowShape_EveryPieceInsideApartAndClearOfTheMiddle(string scene, int width, int height, int hudSize)
    {
        var host = Open(scene, width, height, hudSize);
        var fit = host.Engine.FindObjectOfType<HudFit>()!;

        var problems = fit.Problems(fit.Zoom);

        // Every problem goes into the message, since a failing row of the table says little
        // without the pieces that collide.
        Assert.True(problems.Count == 0, $"{scene} at {width}x{height}, HUD {hudSize} % (zoom {fit.Zoom}):\n" + string.Join("\n", problems));
        // The view's name passes like a notice but keeps to the bottom edge, off the vehicle the views frame
        // in the middle; the fit has already kept it clear of the read-outs there.
        var window = fit.Window;
        // The middle cell of a three by three grid: a window of 1280x720 starting at zero gives
        // 426.7 to 853.3 across and 240 to 480 down.
        var middle = new UIRectangle(window.Min + window.Size / 3f, window.Size / 3f);
        // Single also fails when the name piece is missing or there twice. Y grows downwards, so
        // lying under the middle means a Min.Y at or past its Max.Y, with half a unit allowed for
        // rounding.
        var viewName = Assert.Single(fit.RectsAt(fit.Zoom), r => r.Item.Object.Name == "ViewName").Rect;
        Assert.True(viewName.Min.Y >= middle.Max.Y - 0.5f, $"the view's name {viewName} should lie under the middle third {middle}");
        Assert.True(fit.Zoom <= hudSize / 100f + 1e-4f);
        // A fit that looked after no pieces would report no problems, so this floor keeps the
        // first assertion from passing on nothing.
        Assert.True(fit.Items.Count >= 10, $"only {fit.Items.Count} pieces are looked after");
        // Clamped only as far as it has to be: one step larger fits in no layout.
        if (fit.Zoom < hudSize / 100f - 1e-4f)
            Assert.False(fit.FitsAt(fit.Zoom + HudFit.ZoomStep), $"zoom {fit.Zoom} is not the largest that fits");
    }

    [Theory]
    [InlineData("mission", 1920, 1080, 150)]
    [InlineData("mission", 2560, 1440, 150)]
    [InlineData("mission", 3440, 1440, 150)]
    [InlineData("mission", 1280, 720, 125)]
    [InlineData("mission", 1280, 720, 150)]
    [InlineData("mission", 800, 600, 150)]
    [InlineData("parking", 1920, 1080, 150)]
    [InlineData("parking", 3440, 1440, 150)]
    [InlineData("parking", 1280, 720, 125)]
    [InlineData("parking", 1200, 400, 150)]
    public void Hud_LargeSizeWhereTheWindowHasRoom_IsTheSizeAsked(string scene, int width, int height, int hudSize)
    {
        var fit = Open(scene, width, height, hudSize).Engine.FindObjectOfType<HudFit>()!;

        // Compared to three decimals, so a size of 125 must give a zoom of 1.25 with no clamping
        // at all.
        Assert.Equal(hudSize / 100f, fit.Zoom, 3);
        // Layout 1 is expected for these large sizes, while 100 % at 1280x720 keeps layout 0 in
        // the sixteen by nine test below.
        Assert.Equal(1, fit.Layout);
    }

    [Fact]
    public void Hud_NoRoomForTheSizeAsked_ClampsToTheLargestThatFits()
    {
        var host = Open("mission", 1280, 720, 150);
        var fit = host.Engine.FindObjectOfType<HudFit>()!;
        // A bar standing 240 above the bottom edge reaches the middle third (below 480 of 720) past 90 %.
        var hud = host.Get("Canvas/Hud");
        var bar = MenuUi.Anchored(hud, "Bar", new Vector2(0.5f, 1f), new Vector2(0, -240), new Vector2(200, 20));
        fit.Items.Add(new HudItem(bar));

        // The bar joins the list after the fit has already run, so the zoom only takes it into
        // account once the fit is made again.
        fit.Refit();

        // Fitting at 0.9 and failing one ZoomStep higher together pin the result as the largest
        // step that fits, not merely one that does.
        Assert.Equal(0.9f, fit.Zoom, 3);
        Assert.True(fit.FitsAt(fit.Zoom));
        Assert.False(fit.FitsAt(fit.Zoom + HudFit.ZoomStep));
    }

    [Theory]
    [InlineData("mission", 1280, 720)]
    [InlineData("parking", 2560, 720)]
    public void Hud_ShowingPieces_AreWhereTheFitPutThem(string scene, int width, int height)
    {
        var host = Open(scene, width, height, 100);
        var fit = host.Engine.FindObjectOfType<HudFit>()!;
        var ui = host.Engine.GetSystem<UISystem>()!;
        // The fit works in canvas units and ScreenRect in window pixels, so positions and sizes
        // are both multiplied by this scale before they are compared.
        var scale = Canvas.ScaleFor(width, height);

        var shown = 0;
        foreach (var (item, rect) in fit.RectsAt(fit.Zoom))
        {
            // The fit also places pieces that are hidden at the moment; those have no drawn
            // rectangle and are skipped, and the count at the end makes sure enough were really
            // compared.
            if (ui.ScreenRect(item.Object) is not { } drawn)
                continue;
            shown++;
            Assert.Equal(rect.Min * scale, drawn.Min);
            Assert.Equal(rect.Size * scale, drawn.Size);
        }
        Assert.True(shown >= 6, $"{shown} pieces showing");
    }

    [Theory]
    [InlineData("mission")]
    [InlineData("parking")]
    public void Hud_AtSixteenByNine_IsAsBeforeAtFullSize(string scene)
    {
        var host = Open(scene, 1280, 720, 100);

        var fit = host.Engine.FindObjectOfType<HudFit>()!;
        Assert.Equal(1f, fit.Zoom);
        Assert.Equal(0, fit.Layout);
    }

    [Fact]
    public void Hud_WideWindow_CornerPiecesStayInTheirCorners()
    {
        var host = Open("mission", 2560, 720, 100);
        var ui = host.Engine.GetSystem<UISystem>()!;

        var cash = ui.ScreenRect(host.Get("Canvas/Hud/CashChip"))!.Value;
        var timer = ui.ScreenRect(host.Get("Canvas/Hud/TimerChip"))!.Value;
        var speed = ui.ScreenRect(host.Get("Canvas/Hud/Speed"))!.Value;

        // Cash must end within 60 pixels of the right edge, timer and speed must centre within 10
        // of 1280, and the speed's lower edge must lie within 40 of the bottom.
        Assert.InRange(cash.Max.X, 2500f, 2560f);
        Assert.InRange(timer.Center.X, 1270f, 1290f);
        Assert.InRange(speed.Center.X, 1270f, 1290f);
        Assert.InRange(speed.Max.Y, 680f, 720f);
    }
}
