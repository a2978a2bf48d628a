using DepotDriver.Game.Tests.Mission;
using DepotDriver.Game.Tests.Parking;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Scenes;

/// <summary>The camera view's name, shown when C changes the view, must be readable: clear of
/// everything else the driving scenes keep on screen.</summary>
public sealed class ViewBannerLayoutTests
{
    private const string Banner = "DrivingHud/ViewName";

    public static TheoryData<string> Scenes => new() { "mission level 0", "mission level 4", "parking level 0" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ViewName_AfterC_OverlapsNothingElseOnScreen(string scene)
    {
        var host = Start(scene);
        host.PressKey(Key.C);
        host.Step(2);
        var banner = host.Get<UIRect>(Banner);
        var rect = banner.CanvasRect;

        var covered = host.Engine.FindObjectsOfType<Graphic>()
            .Where(g => g.Color.A > 0.05f && g is not Label { Text: "" } && !g.SceneObject.Transform.IsChildOf(banner.Transform))
            .Select(g => (Path: g.SceneObject.Transform.Path, Rect: g.SceneObject.GetComponent<UIRect>()?.CanvasRect))
            .Where(e => e.Rect is { } r && r.Size.X < Canvas.ReferenceSize.X * 0.9f && r.Overlaps(rect))
            .Select(e => e.Path)
            .ToList();

        Assert.True(covered.Count == 0, $"the view's name at {rect} overlaps {string.Join(", ", covered)}");
    }

    private static HeadlessHost Start(string scene)
    {
        if (scene.StartsWith("parking", StringComparison.Ordinal))
        {
            var p = ParkingHost.Start(0);
            p.Host.RunSeconds(1f);
            // The first level's how-to card is a dialog over a dimmed screen: read it and go.
            p.Click("Tutorial/Card/Close");
            p.Host.RunSeconds(1f);
            return p.Host;
        }
        var m = MissionSceneHost.Start(0, scene.EndsWith('4') ? 4 : 0);
        m.Controller.okbtn();
        m.Host.RunSeconds(1f);
        return m.Host;
    }
}
