using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Scenes.Gameplay;

/// <summary>
/// What the mission scene's builder has made by the time the levels' routes are added: the
/// controller (with its per-index arrays), the line-up, the vehicles and cameras, and one content
/// root per level index. Each root holds "BeforeSwap" (active) and "OnSwap" (inactive): the
/// objects a vehicle-swap finish hides and shows, already set as the controller's
/// <c>leveltruckto_disable</c> and <c>leveltrucktoenable</c>.
/// </summary>
public sealed record MissionSceneContext(
    Scene Scene,
    Game_Controller Controller,
    _Gamestart_ Lineup,
    VehicleController Truck,
    VehicleController Forklift,
    VehicleController Aircraft,
    VehicleCamera FollowCamera,
    VehicleCamera PlaneCamera,
    SceneObject Traffic,
    SceneObject[] LevelRoots)
{
    public IReadOnlyList<MissionLevel> Levels => MissionLevels.All;
}
