using DepotDriver.Platform.Time;

namespace DepotDriver.Game.Flow;

/// <summary>Loading screen for the scene named in <see cref="LoadingScreen.SceneName"/>, after 3 s of game time.</summary>
public sealed class Loadingstart2 : LoadingScreen
{
    protected override object? WaitBeforeLoad => new WaitForSeconds(3f);
}
