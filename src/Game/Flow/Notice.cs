namespace DepotDriver.Game.Flow;

/// <summary>A message for the player: a title and a few lines. A page is a longer read on a larger card.</summary>
public readonly record struct Notice(string Title, string Text, bool Page = false);
