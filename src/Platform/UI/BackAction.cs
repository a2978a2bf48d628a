using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.UI;

/// <summary>Marks the button that Esc presses while this object (a panel) is showing. When several
/// panels with a back action show, the one drawn on top wins.</summary>
public sealed class BackAction : Component
{
    public Button? Target { get; set; }

    /// <summary>While this object shows, Esc goes no further down, even when <see cref="Target"/>
    /// cannot be pressed yet (a dialog that must not let Esc reach the screen under it).</summary>
    public bool Modal { get; set; }
}
