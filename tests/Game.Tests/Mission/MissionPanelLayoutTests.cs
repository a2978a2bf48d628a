using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>The level's cards fit what they hold: no empty band under the last row of buttons.</summary>
public sealed class MissionPanelLayoutTests
{
    [Theory]
    [InlineData("LevelInfoPanel")]
    [InlineData("PausePanel")]
    [InlineData("FailedPanel")]
    [InlineData("CompletePanel")]
    public void Card_EndsJustBelowItsLastRow(string panel)
    {
        var h = MissionSceneHost.Start(0, 0);
        var card = h.Ui(panel + "/Card");
        var rect = card.GetComponent<UIRect>()!.CanvasRect;

        var lowest = card.GetComponentsInChildren<UIRect>(includeInactive: true)
            .Where(r => r.SceneObject != card)
            .Max(r => r.CanvasRect.Max.Y);

        Assert.InRange(rect.Max.Y - lowest, 16f, 48f);
    }
}
