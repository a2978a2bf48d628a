using DepotDriver.Game.Flow;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Parking;

/// <summary>Shows the level's name and what to do in the HUD when the level starts.</summary>
public sealed class LevelCaption : Behaviour
{
    public Label title = null!;
    public Label tip = null!;
    public string[] titles = [];
    public string[] tips = [];

    protected override void Start()
    {
        var level = ChosenParkingLevel.Number;
        title.Text = titles[level];
        tip.Text = tips[level];
    }
}
