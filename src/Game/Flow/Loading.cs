using DepotDriver.Game.Names;

namespace DepotDriver.Game.Flow;

/// <summary>Mission loading screen: always loads "gameplay", one frame after it starts loading.</summary>
public sealed class Loading : LoadingScreen
{
    protected override string TargetScene => SceneNames.Gameplay;

    protected override object? WaitBeforeLoad => null;
}
