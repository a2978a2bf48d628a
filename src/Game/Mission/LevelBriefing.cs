using System.Globalization;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Mission;

/// <summary>Fills the information panel's heading and chance count once the level is known.</summary>
public sealed class LevelBriefing : Behaviour
{
    public Game_Controller? Controller { get; set; }

    public Label? Title { get; set; }

    public Label? Chances { get; set; }

    /// <summary>The name of each level index.</summary>
    public string[] Titles { get; set; } = [];

    private bool _filled;

    protected override void Update()
    {
        // After the controller's level start, which settles the level index.
        if (_filled || Controller is null)
            return;
        _filled = true;
        var level = Controller.Level;
        var name = level >= 0 && level < Titles.Length ? Titles[level] : "";
        if (Title is not null)
            Title.Text = $"LEVEL {(level + 1).ToString(CultureInfo.InvariantCulture)}  ·  {name.ToUpperInvariant()}";
        if (Chances is not null)
            Chances.Text = Controller._chance.ToString(CultureInfo.InvariantCulture);
    }
}
