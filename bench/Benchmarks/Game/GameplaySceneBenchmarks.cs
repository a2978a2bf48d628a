using DepotDriver.Game.Content;
using DepotDriver.Game.Names;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// The mission level scene: building the whole shared map, the vehicles, HUD and panels for a
/// level (its generated content already made, as after the menu) and running the level start in
/// its first frame; and one frame of a level running with traffic and rain. Target: build and
/// first frame 300 ms or less; a running frame allocates nothing.
/// </summary>
public class GameplaySceneBenchmarks : SceneBenchmark
{
    protected override string Scene => SceneNames.Gameplay;

    protected override void Prepare() => GameContent.WarmUp();
}
