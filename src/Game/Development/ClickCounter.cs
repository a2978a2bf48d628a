using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Development;

/// <summary>Counts presses of the showcase's button in its label (the window smoke test clicks it).</summary>
public sealed class ClickCounter : Behaviour
{
    public Label? Target;

    public int Clicks { get; private set; }

    public void Count()
    {
        Clicks++;
        if (Target is not null)
            Target.Text = $"Clicked {Clicks}x";
    }
}
