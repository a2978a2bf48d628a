using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Hud;

/// <summary>
/// One element of a level's HUD as <see cref="HudFit"/> keeps it apart from the others. Items of
/// one <see cref="Choice"/> with different <see cref="Option"/>s never show together (the lorry's
/// and the aircraft's view buttons, the wheel and the touch buttons), so they may share a place.
/// A <see cref="Transient"/> item (a notice, a banner) shows for a moment and may cross the middle
/// of the view.
/// </summary>
public sealed record HudItem(SceneObject Object, int Choice = 0, int Option = 0, bool Transient = false)
{
    public bool Excludes(HudItem other) => Choice != 0 && Choice == other.Choice && Option != other.Option;
}
