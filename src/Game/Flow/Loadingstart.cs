namespace DepotDriver.Game.Flow;

/// <summary>Loading screen for the scene named in <see cref="LoadingScreen.SceneName"/>, after one frame.</summary>
public sealed class Loadingstart : LoadingScreen
{
    protected override object? WaitBeforeLoad => null;
}
