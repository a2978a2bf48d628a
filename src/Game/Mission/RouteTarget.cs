using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Mission;

/// <summary>
/// Where the arrow points: the checkpoint the level's route shows now; once the route has none
/// left (or has none at all), the level's finish: a final checkpoint still standing, else the
/// parking bay (its "ParkingPoint" zone). What the level holds is gathered once, after the level
/// start has activated its content root.
/// </summary>
internal sealed class RouteTarget(Game_Controller controller)
{
    private const string BayTag = "ParkingPoint";

    private CheckpointController? _route;
    private readonly List<SceneObject> _finishes = [];
    private bool _looked;

    public Vector3? Next()
    {
        if (!_looked && !Look())
            return null;
        if (_route?.CurrentCheckpoint is { } current && current.SceneObject.ActiveInHierarchy)
            return current.Transform.Position;
        foreach (var finish in _finishes)
        {
            if (finish.ActiveInHierarchy)
                return finish.Transform.Position;
        }
        return null;
    }

    private bool Look()
    {
        var level = controller.Level;
        // The level start activates the level's own root: until then there is nothing to find.
        if (level < 0 || level >= controller.Levels.Length || !controller.Levels[level].ActiveSelf)
            return false;
        _looked = true;
        var root = controller.Levels[level];
        _route = root.GetComponentInChildren<CheckpointController>();
        foreach (var c in root.GetComponentsInChildren<Checkpoint>(includeInactive: true))
        {
            if (c.isfinal || c.isfinal_last || c.isfinal_level3)
                _finishes.Add(c.SceneObject);
        }
        Collect(root, _finishes);
        return true;
    }

    private static void Collect(SceneObject obj, List<SceneObject> found)
    {
        if (obj.CompareTag(BayTag))
            found.Add(obj);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Collect(obj.Transform.GetChild(i).SceneObject, found);
    }
}
