using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Effects;

/// <summary>Places a barrage: a launch point, its targets above, and the tracer and explosion templates.</summary>
internal static class Barrage
{
    /// <summary>A barrage under <paramref name="parent"/> firing from <paramref name="start"/> (world) at each
    /// of <paramref name="targets"/> (world), each aim point shifted by up to <paramref name="scatter"/> whole units.</summary>
    public static particle_controller Place(Scene scene, SceneObject parent, Vector3 start, IReadOnlyList<Vector3> targets, int scatter)
    {
        var root = scene.CreateObject("Barrage", parent);
        var launch = scene.CreateObject("LaunchPoint", root);
        launch.Transform.Position = start;
        var barrage = root.AddComponent<particle_controller>();
        barrage.startpos = launch.Transform;
        barrage.preftracer = BarrageTemplates.Tracer(scene);
        barrage.PrefOfExpl = BarrageTemplates.Explosions(scene);
        barrage.rangeOfRandom = scatter;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = scene.CreateObject("Target" + i, root);
            target.Transform.Position = targets[i];
            barrage.targets.Add(target.Transform);
        }
        return barrage;
    }
}
