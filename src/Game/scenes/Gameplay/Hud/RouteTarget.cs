using System.Numerics;
using DepotDriver.Game.Mission;

namespace DepotDriver.Game.Scenes.Gameplay.Hud;

/// <summary>Where the arrow points: the checkpoint the level's route shows now, found once under
/// the level's content root after the level start; none when the route has none left.</summary>
internal sealed class RouteTarget(Game_Controller controller)
{
    private CheckpointController? _route;
    private bool _looked;

    public Vector3? Next()
    {
        if (!_looked)
        {
            var level = controller.Level;
            // The level start activates the level's own root: until then there is nothing to find.
            if (level < 0 || level >= controller.Levels.Length || !controller.Levels[level].ActiveSelf)
                return null;
            _looked = true;
            _route = controller.Levels[level].GetComponentInChildren<CheckpointController>();
        }
        return _route?.CurrentCheckpoint is { } current && current.SceneObject.ActiveInHierarchy ? current.Transform.Position : null;
    }
}
