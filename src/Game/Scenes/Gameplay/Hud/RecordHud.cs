using System.Numerics;
using DepotDriver.Game.Hud;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Records;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The HUD's record read-outs: the level's best time beside the clock, the gap to the ghost at each
/// checkpoint under the cash (clear of the road ahead, where the ghost drives), and a one-line notice strip (an unusable ghost); and the
/// ghost race that feeds them.
/// </summary>
internal static class RecordHud
{
    public static GhostRace Build(SceneObject canvas, Game_Controller gc, MissionVehicles vehicles)
    {
        var hud = canvas.Transform.Find("Hud")!.SceneObject;
        // Anchored as their neighbours are (the clock, the cash), so they stay beside them in any
        // window; the HUD's fit keeps them apart from the rest at every HUD size.
        var bestObj = MenuUi.Anchored(hud, "BestChip", new Vector2(0.5f, 0f), new Vector2(163, 24), new Vector2(150, 48));
        MenuUi.Box(bestObj, MenuTheme.Bar, null, 12f);
        var best = MenuUi.TextFill(bestObj, "Value", "", MenuTheme.Small, MenuTheme.Muted, bold: true);
        bestObj.SetActive(false);

        var splitObj = MenuUi.Anchored(hud, "GhostSplit", new Vector2(1f, 0f), new Vector2(-160, 96), new Vector2(160, 48));
        MenuUi.Box(splitObj, MenuTheme.Bar, null, 14f);
        var split = MenuUi.TextFill(splitObj, "Value", "", 30, MenuTheme.Text, bold: true);
        splitObj.SetActive(false);

        var noticeObj = MenuUi.Anchored(hud, "RecordNotice", new Vector2(0.5f, 1f), new Vector2(0, -116), new Vector2(MissionHudLayout.RecordNoticeWidth, 44));
        MenuUi.Box(noticeObj, MenuTheme.Bar, null, 14f);
        var notice = MenuUi.TextFill(noticeObj, "Value", "", MenuTheme.Small + 2, MenuTheme.Text, bold: true);
        noticeObj.SetActive(false);
        var toast = noticeObj.AddComponent<HudToast>();
        toast.Text = notice;

        // The scene is built for the stored level choice, which the controller settles from too.
        var key = RecordKeys.Mission(Prefs.GetInt("Current_M", 0), Prefs.GetInt("Current_L", 0));
        var readout = bestObj.AddComponent<BestReadout>();
        readout.Text = best;
        readout.Key = key;
        readout.Refresh();

        if (hud.GetComponent<HudFit>() is { } fit)
            fit.Items.AddRange([new HudItem(bestObj), new HudItem(splitObj), new HudItem(noticeObj, Transient: true)]);

        var race = canvas.AddComponent<GhostRace>();
        race.Controller = gc;
        race.Key = key;
        race.Controls = vehicles.Controls;
        race.Vehicles = [vehicles.Truck, vehicles.Forklift, vehicles.Aircraft];
        race.Split = split;
        race.SplitChip = splitObj;
        race.Notify = text => toast.Show(text, HudToast.NoticeSeconds);
        return race;
    }
}
