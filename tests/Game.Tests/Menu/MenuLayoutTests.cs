/*
 * Measures where the menu's controls land in windows that are wider, flatter or squarer than 16:9.
 * Each test changes Engine.Screen after the scene has started and steps a frame before measuring,
 * then reads pixel rectangles from UISystem.ScreenRect, where Y grows downwards. Most margins are
 * shares of the window, so the same assertions serve each size.
 */
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Menu;

/// <summary>The menu on windows of other shapes: it anchors to the window instead of packing to one side.</summary>
public sealed class MenuLayoutTests
{
    [Theory]
    [InlineData(1680, 720)]
    [InlineData(1200, 400)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void Menu_AnyWindowShape_AnchorsToTheWindow(int width, int height)
    {
        var m = MenuHost.Start();
        m.Engine.Screen.Width = width;
        m.Engine.Screen.Height = height;
        m.Click("Main/Side/Play");
        m.Host.Step();
        var ui = m.Engine.GetSystem<UISystem>()!;
        // ScreenRect yields null for an object that is not showing; throwing with the path tells
        // which one was missing.
        UIRectangle Rect(string path) => ui.ScreenRect(m.Get(path)) ?? throw new InvalidOperationException(path + " is not showing");

        var cash = Rect("ModeSelection/Cash");
        // The range starts at 0, so the cash display may not run past the right edge, and may
        // stand off it by at most a twentieth of the width: 60 pixels at 1200.
        Assert.InRange(width - cash.Max.X, 0f, 0.05f * width);
        var left = Rect("ModeSelection/Entry0");
        var right = Rect("ModeSelection/Entry1");
        Assert.Equal(width / 2f, (left.Min.X + right.Max.X) / 2f, 0.5f);
        // As far below the window's middle as at 16:9 (in canvas units).
        var scale = Canvas.ScaleFor(width, height);
        // Dividing by the canvas scale turns pixels into canvas units: 39 pixels below the middle
        // at a scale of 0.5 would be 78 units.
        Assert.Equal(78f, ((left.Min.Y + left.Max.Y) / 2f - height / 2f) / scale, 0.5f);
        var art = m.Get("ModeSelection/Backdrop/Art").GetComponent<Image>()!;
        Assert.True(art.Cover);
        // The picture's rectangle must be the whole window, leaving no bare strip at the sides,
        // top or bottom.
        Assert.Equal(new UIRectangle(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(width, height)), Rect("ModeSelection/Backdrop/Art"));

        // Esc returns to the main panel, whose card keeps to the left edge and the middle of the
        // height.
        m.Escape();
        var card = Rect("Main/Side");
        Assert.InRange(card.Min.X, 0f, 0.05f * width);
        Assert.Equal(height / 2f, (card.Min.Y + card.Max.Y) / 2f, 0.02f * height);
        var mainCash = Rect("Main/Cash");
        Assert.InRange(width - mainCash.Max.X, 0f, 0.05f * width);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1200, 400)]
    [InlineData(1024, 768)]
    public void MainPanel_ShowsTheBuildVersionInTheBottomRightCorner(int width, int height)
    {
        var m = MenuHost.Start();
        m.Engine.Screen.Width = width;
        m.Engine.Screen.Height = height;
        m.Host.Step();
        var ui = m.Engine.GetSystem<UISystem>()!;

        var version = ui.ScreenRect(m.Get("Main/Version")) ?? throw new InvalidOperationException("the version is not showing");
        var card = ui.ScreenRect(m.Get("Main/Side"))!.Value;

        Assert.Equal("v" + BuildVersion.Text, m.Get("Main/Version").GetComponent<Label>()!.Text);
        Assert.InRange(width - version.Max.X, 0f, 0.03f * width);
        Assert.InRange(height - version.Max.Y, 0f, 0.03f * height);
        // Compares X alone, so the label must clear the card sideways, even in a narrow window.
        Assert.True(version.Min.X > card.Max.X, "the version overlaps the main card");
    }
}
