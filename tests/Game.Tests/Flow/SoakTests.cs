using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;

namespace DepotDriver.Game.Tests.Flow;

/// <summary>The careless player let loose on the whole game from the splash: it must find no fault
/// and never be left without a way on.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Soak_FromTheSplash_NoFaultsNothingStuckAndTheMenuReached(int seed)
    {
        GameState.Reset();
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: seed).Load(SceneNames.Launch);
        var player = new SoakPlayer(seed, SceneNames.Launch);

        var summary = HeadlessRunner.Run(host, 60 * 60 * 8, driver: player);

        var faults = string.Join(" | ", host.Log.Entries.Where(e => e.Level >= Platform.Diagnostics.LogLevel.Error).Select(e => e.Message).Take(3));
        Assert.True(summary.Faults == 0, $"faults: {faults}");
        Assert.Equal(0, summary.Stuck);
        Assert.Contains(SceneNames.MainMenu, summary.ScenesVisited!);
    }
}
