/*
 * Builds the ghost row as two segments, ON and OFF, whose buttons pass true or false to Set on a
 * GhostSetting component kept on the row itself.
 */
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Menu;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The Sound &amp; View row that turns the ghost of the best run on and off.</summary>
internal sealed partial class MenuBuilder
{
    private void GhostRow(SceneObject card, ref float y)
    {
        var row = Row(card, "Ghost", "Ghost of your best", MenuIcons.Star, ref y);
        var (onObj, on) = Segment(row, "ON", 0, 2, 136f, null);
        var (offObj, off) = Segment(row, "OFF", 1, 2, 136f, null);
        var setting = row.AddComponent<GhostSetting>();
        // Child 0 of a segment is taken as its mark, so Segment has to make the mark before its
        // other children.
        setting.OnMark = onObj.Transform.GetChild(0).SceneObject;
        setting.OffMark = offObj.Transform.GetChild(0).SceneObject;
        Bind(on, UIAction.Call(setting, nameof(GhostSetting.Set), true));
        Bind(off, UIAction.Call(setting, nameof(GhostSetting.Set), false));
    }
}
