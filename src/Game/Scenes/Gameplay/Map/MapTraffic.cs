using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// Town traffic on two loops keeping to the right (one round the west blocks anticlockwise, one
/// round the east blocks clockwise), cars to and fro on the main road, and pedestrians walking
/// the pavements (tagged "crowd"). Traffic cars are tagged "Traffic".
/// </summary>
internal static class MapTraffic
{
    private const float Lane = 3f;
    public const float TrafficBumperHeight = 1f;
    private static readonly string[] Paints = ["#D93A3A", "#F0F0F0", "#2E7D32", "#283593", "#F9A825", "#6D6D6D", "#00838F", "#8E24AA"];

    public static void Build(Scene scene, SceneObject traffic, SceneObject pedestrians)
    {
        var count = 0;
        // Anticlockwise seen from above: the right-hand lane is on the outside.
        var west = Loop([new(220f, -90f), new(500f, -90f), new(500f, 190f), new(220f, 190f)], Lane);
        Cars(scene, traffic, west, 5, 10f, ref count);
        // Clockwise: the right-hand lane is on the inside.
        var east = Loop([new(360f, 50f), new(620f, 50f), new(620f, -90f), new(360f, -90f)], Lane);
        Cars(scene, traffic, east, 4, 9f, ref count);
        var main = Loop([new(-380f, -90f), new(200f, -90f)], Lane);
        Cars(scene, traffic, main, 3, 13f, ref count);
        Walkers(scene, pedestrians);
    }

    /// <summary>Points every 5 m round a closed loop through <paramref name="corners"/>, <paramref name="offset"/>
    /// to the right of the direction of travel. Two corners make a there-and-back road.</summary>
    public static List<Vector3> Loop(Vector2[] corners, float offset)
    {
        var path = corners.Length == 2 ? [corners[0], corners[1], corners[1], corners[0]] : corners;
        var points = new List<Vector3>();
        var n = path.Length;
        for (var i = 0; i < n; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % n];
            var len = Vector2.Distance(a, b);
            if (len < 1f)
                continue;
            var dir = (b - a) / len;
            var right = new Vector2(dir.Y, -dir.X) * offset;
            // Start each side a lane in, so corners are cut as a driver would.
            for (var d = offset; d < len - offset; d += 5f)
            {
                var p = a + dir * d + right;
                points.Add(new Vector3(p.X, 0f, p.Y));
            }
        }
        return points;
    }

    private static void Cars(Scene scene, SceneObject parent, List<Vector3> lane, int cars, float speed, ref int count)
    {
        for (var i = 0; i < cars; i++)
        {
            var v = speed + i % 3;
            var car = TrafficFactory.Create(scene, "Traffic" + count, lane, i * lane.Count / cars, v, Color.FromHex(Paints[count % Paints.Length]));
            // Look at chassis height (a lorry's body sits higher than a car's bumper) and far enough
            // to stop from full speed: a car that could not would shove a waiting lorry down the road.
            car.BumperHeight = TrafficBumperHeight;
            car.LookAhead = v * v / (2f * car.GetComponent<PathFollower>()!.Acceleration) + 6f;
            car.Transform.SetParent(parent.Transform, keepWorld: true);
            count++;
        }
    }

    private static void Walkers(Scene scene, SceneObject parent)
    {
        string[] shirts = ["#3A6FD8", "#E4572E", "#3BB273", "#F7B02F", "#6A4C93", "#D8D2C4"];
        var skin = new Material("Skin", Color.FromHex("#E0B48C"));
        var trousers = new Material("Trousers", Color.FromHex("#2B3440"));
        var i = 0;
        foreach (var (min, max) in MapLayout.TownBlocks())
        {
            // Round the block on its pavement, 2 m out from the building line.
            var a = min - new Vector2(2.5f);
            var b = max + new Vector2(2.5f);
            Vector3[] route = [new(a.X, 0.9f, a.Y), new(b.X, 0.9f, a.Y), new(b.X, 0.9f, b.Y), new(a.X, 0.9f, b.Y)];
            for (var k = 0; k < 2; k++, i++)
            {
                var shirt = new Material("Shirt" + i, Color.FromHex(shirts[i % shirts.Length]));
                var walker = scene.CreateObject("Pedestrian" + i, parent);
                walker.Tag = "crowd";
                walker.Transform.Position = route[(k * 2) % 4];
                scene.AddMesh(walker, "Body", Primitives.Capsule(0.24f, 0.9f, 10, 4), shirt, new Vector3(0f, 0.15f, 0f), castShadows: true);
                scene.AddMesh(walker, "Legs", Primitives.Box(new Vector3(0.36f, 0.8f, 0.24f)), trousers, new Vector3(0f, -0.45f, 0f), castShadows: true);
                scene.AddMesh(walker, "Head", Primitives.Sphere(0.15f, 10, 8), skin, new Vector3(0f, 0.78f, 0f), castShadows: true);
                var box = walker.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.5f, 1.8f, 0.5f);
                var animator = walker.AddComponent<Animator>();
                animator.AddState("Walk", new AnimationClip("Walk").Add("Body", AnimatedProperty.Position,
                    new Keyframe(0f, new Vector3(0f, 0.15f, 0f)), new Keyframe(0.3f, new Vector3(0f, 0.2f, 0f)), new Keyframe(0.6f, new Vector3(0f, 0.15f, 0f))));
                var path = walker.AddComponent<PathFollower>();
                var start = (k * 2) % 4;
                for (var w = 0; w < 4; w++)
                    path.Waypoints.Add(route[(start + (k == 0 ? w : 4 - w)) % 4]);
                path.Speed = 1.2f + (i % 3) * 0.2f;
            }
        }
    }
}
