/*
 * Turns one hazard record into scene objects under a level's content root: visible parts,
 * colliders, trigger zones and, for some kinds, animators or path followers. Build is the way in;
 * it switches on the kind, makes the simple ones in place and hands the others to a private
 * helper. Contacts are not handled here: tags, zone names and animator triggers such as "Rev" and
 * "Die" are left for other code to act on, so changing one of those strings changes behaviour
 * elsewhere. Child parts are given world positions, so local offsets are turned by the yaw and
 * added to the hazard's point first.
 */
using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Effects;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Birds;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using static DepotDriver.Game.Scenes.Gameplay.Routes.RouteParts;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>Puts a route's hazards under its content root, each with the tag its contact handler looks for.</summary>
internal static class HazardBuilder
{
    /// <summary>
    /// Picked by n modulo the array length, for containers as well as cars, so adding or reordering
    /// colours repaints existing levels.
    /// </summary>
    private static readonly Color[] TrafficPaints = [Color.FromHex("#C62828"), Color.FromHex("#1565C0"), Color.FromHex("#F9A825"), Color.FromHex("#ECEFF1"), Color.FromHex("#2E7D32")];
    private static readonly Color[] Clothes = [Color.FromHex("#3949AB"), Color.FromHex("#C0392B"), Color.FromHex("#16A085"), Color.FromHex("#8E44AD"), Color.FromHex("#D35400")];
    /// <summary>
    /// Shared by the dirt patches of all routes, so changing it at run time would change them
    /// together.
    /// </summary>
    private static readonly Material Dirt = new("DirtPatch", Color.White, GroundTextures.Dirt()) { TextureScale = new Vector2(2f, 2f) };

    /// <summary>Height of a traffic car's look-ahead ray: high enough to see a lorry's body, whose underside is 0.7 m up.</summary>
    public const float TrafficLookHeight = 1.0f;

    /// <summary>
    /// The number n picks colours and names traffic cars; it must not be negative, since a negative
    /// remainder would index outside the colour arrays. With n = 17 and five paints, 17 % 5 = 2
    /// picks the third.
    /// </summary>
    public static void Build(Scene scene, SceneObject root, Hazard h, int n)
    {
        var at = At(h.X, h.Z);
        // There is no default case, so a kind not listed here adds nothing and raises no error.
        switch (h.Kind)
        {
            case HazardKind.Cone:
                Loose(scene, root, "Cone", DepotModels.Cone, Cone, at, h.Yaw, new Vector3(0.55f, 0.75f, 0.55f), 6f);
                break;
            case HazardKind.Barrier:
                Loose(scene, root, "Barrier", DepotModels.Barrier, Props, at, h.Yaw, new Vector3(2.4f, 0.9f, 0.5f), 35f);
                break;
            case HazardKind.Crates:
                Crates(scene, root, at, h.Yaw);
                break;
            case HazardKind.BoomGate:
                BoomGate(scene, root, at, h.Yaw);
                break;
            case HazardKind.Container:
                // The container is placed by its middle: half of its 2.6 m height lifts it onto
                // the ground, and its collider therefore needs no height offset.
                var box = Part(scene, root, "Container", DepotModels.Container, new Material("Container", TrafficPaints[n % TrafficPaints.Length]), at + Vector3.UnitY * 1.3f, h.Yaw);
                box.Tag = "obstacles";
                Solid(box, new Vector3(2.44f, 2.6f, 6.06f), 0f);
                break;
            case HazardKind.ClosedRoad:
                ClosedRoad(scene, root, at, h.Yaw);
                break;
            case HazardKind.RockFall:
                Part(scene, root, "Rocks", RouteModels.Rocks, Rock, at, h.Yaw);
                Zone(scene, root, "Hurdle", at, new Vector3(10f, 3f, 6f), h.Yaw);
                break;
            // The four weather kinds share one gate; the kind's own name becomes the zone's name,
            // so renaming an enum member also renames the zone.
            case HazardKind.StopRain or HazardKind.StartRain or HazardKind.StopSnow or HazardKind.StartSnow:
                WeatherGate(scene, root, h);
                break;
            case HazardKind.Walker:
                Walker(scene, root, h, n);
                break;
            case HazardKind.Crowd:
                Crowd(scene, root, at, n);
                break;
            case HazardKind.Birds:
                Birds(scene, root, at);
                break;
            case HazardKind.RockFace:
                var face = Part(scene, root, "RockFace", RouteModels.RockFace, Rock, at, h.Yaw);
                face.Tag = "mountain";
                // Unlike the container, the face stands on its base, so the 12 m high collider is
                // centred 6 m up.
                Solid(face, new Vector3(22f, 12f, 5f), 6f);
                break;
            case HazardKind.Traffic:
                Traffic(scene, root, h, n);
                break;
            case HazardKind.DirtPatch:
                // Raised 5 cm so that the flat patch does not flicker against the ground it lies
                // on.
                Part(scene, root, "DirtPatch", Primitives.Plane(8f, 12f), Dirt, at + Vector3.UnitY * 0.05f, h.Yaw, shadows: false);
                Zone(scene, root, "Dirt", at, new Vector3(8f, 1.5f, 12f), h.Yaw);
                break;
        }
    }

    /// <summary>Light furniture that a bump knocks about: a dynamic body.</summary>
    private static void Loose(Scene scene, SceneObject root, string name, Mesh mesh, Material material, Vector3 at, float yaw, Vector3 size, float mass)
    {
        var obj = Part(scene, root, name, mesh, material, at, yaw);
        obj.Tag = "obstacles";
        // The mesh stands on its base, so the box is centred at half its height: 0.375 m for a
        // 0.75 m cone.
        Solid(obj, size, size.Y / 2f);
        obj.AddComponent<Rigidbody>().Mass = mass;
    }

    /// <summary>
    /// Three crates form a small pyramid and a fourth stands in front. One collider on the parent
    /// covers them and no rigidbody is added, so the stack stays put as a single obstacle when hit.
    /// </summary>
    private static void Crates(Scene scene, SceneObject root, Vector3 at, float yaw)
    {
        var obj = scene.CreateObject("Crates", root);
        obj.Tag = "obstacles";
        obj.Transform.SetPositionAndRotation(at, Yaw(yaw));
        foreach (var (x, y, z) in new[] { (-0.65f, 0.6f, 0f), (0.65f, 0.6f, 0f), (0f, 1.8f, 0f), (0f, 0.6f, 1.3f) })
            Part(scene, obj, "Crate", RouteModels.Crate, Crate, at + Vector3.Transform(new Vector3(x, y, z), Yaw(yaw)), yaw);
        var solid = obj.AddComponent<BoxCollider>();
        solid.Size = new Vector3(2.6f, 2.4f, 2.6f);
        // Shifted 0.6 m forward to take in the front crate: the box runs from z = -0.7 to 1.9, and
        // from the ground to 2.4 m.
        solid.Center = new Vector3(0f, 1.2f, 0.6f);
    }

    /// <summary>A boom gate beside the way; bumped, its arm swings up and back ("Rev").</summary>
    private static void BoomGate(Scene scene, SceneObject root, Vector3 at, float yaw)
    {
        var gate = scene.CreateObject("BoomGate", root);
        gate.Transform.SetPositionAndRotation(at, Yaw(yaw));
        Part(scene, gate, "Post", DepotModels.BarrierPost, Props, at, yaw);
        // The name must stay "Arm", because both clips find the part to turn by that name.
        var arm = Part(scene, gate, "Arm", DepotModels.BarrierBoom, Props, at + Vector3.UnitY * 1.0f, yaw);
        arm.Tag = "obstacles";
        var solid = arm.AddComponent<BoxCollider>();
        solid.Size = new Vector3(4.6f, 0.3f, 0.3f);
        // The boom reaches out along negative X from its pivot, so the box covers x = -4.8 to -0.2
        // and swings with the arm.
        solid.Center = new Vector3(-2.5f, 0f, 0f);
        var animator = gate.AddComponent<Animator>();
        animator.AddState("Down", new AnimationClip("BoomDown").Add("Arm", AnimatedProperty.EulerAngles, new Keyframe(0f, Vector3.Zero)));
        // Turning -75 degrees about Z lifts an arm that points along negative X; it is up after
        // 0.6 s and level again at 1.7 s.
        animator.AddState("Knock", new AnimationClip("BoomKnock", loop: false).Add("Arm", AnimatedProperty.EulerAngles,
            new Keyframe(0f, Vector3.Zero), new Keyframe(0.6f, new Vector3(0f, 0f, -75f)), new Keyframe(1.7f, Vector3.Zero))).When("Rev");
        // Starts switched off, so whatever sets "Rev" must also have the animator enabled for the
        // arm to move.
        animator.Enabled = false;
    }

    /// <summary>A side road shut by barriers, with a "Hurdle" zone behind them: driving in ends the run.</summary>
    private static void ClosedRoad(Scene scene, SceneObject root, Vector3 at, float yaw)
    {
        var across = Vector3.Transform(Vector3.UnitX, Yaw(yaw));
        // Local Z points into the closed road, so the yaw must face away from the driver's way for
        // the rubble and zone to land behind the barriers.
        var behind = Vector3.Transform(Vector3.UnitZ, Yaw(yaw));
        for (var i = -2; i <= 2; i++)
            Part(scene, root, "ClosedBarrier", DepotModels.Barrier, Props, at + across * (i * 2.5f), yaw);
        Part(scene, root, "ClosedCone", DepotModels.Cone, Cone, at + across * 6.5f, yaw);
        Part(scene, root, "ClosedCone", DepotModels.Cone, Cone, at - across * 6.5f, yaw);
        Part(scene, root, "Rubble", RouteModels.Rocks, Rock, at + behind * 8f, yaw);
        // Centred 6 m behind and 8 m deep, the zone starts 2 m past the barrier line, so brushing
        // the barriers does not yet enter it.
        Zone(scene, root, "Hurdle", at + behind * 6f, new Vector3(12f, 3f, 8f), yaw);
    }

    /// <summary>A gateway over the road; its trigger switches the weather once and goes.</summary>
    private static void WeatherGate(Scene scene, SceneObject root, Hazard h)
    {
        var at = At(h.X, h.Z);
        var gate = Part(scene, root, "WeatherGate", RouteModels.Gate, Rock, at, h.Yaw);
        // Two separate pillar boxes keep the middle open. Their inner faces are 6.8 m from the
        // centre, leaving 13.6 m, which the 13 m wide zone nearly fills.
        foreach (var x in new[] { -8f, 8f })
        {
            var pillar = scene.CreateObject("Pillar", gate);
            pillar.Transform.SetPositionAndRotation(at + Vector3.Transform(new Vector3(x, 0f, 0f), Yaw(h.Yaw)), Yaw(h.Yaw));
            Solid(pillar, new Vector3(2.4f, 8f, 10f), 4f);
        }
        Zone(scene, root, h.Kind.ToString(), at, new Vector3(13f, 5f, 3f), h.Yaw);
    }

    /// <summary>A pedestrian ("Human") walking to and fro along a pavement.</summary>
    private static void Walker(Scene scene, SceneObject root, Hazard h, int n)
    {
        var person = Person(scene, root, "Walker", At(h.X, h.Z), h.Yaw, n, "Human");
        var path = person.AddComponent<PathFollower>();
        path.Waypoints.AddRange([At(h.X, h.Z), At(h.X2, h.Z2)]);
        path.Speed = 1.3f;
        path.TurnSpeed = 240f;
        // Comes after the waypoints are added, since it refers to the first of them by index.
        path.PlaceAt(0);
    }

    /// <summary>Onlookers ("crowd") standing together; each falls when hit.</summary>
    private static void Crowd(Scene scene, SceneObject root, Vector3 at, int n)
    {
        for (var i = 0; i < 5; i++)
        {
            // Steps of 1.3 radians on a 1.6 m circle put the five people at 0 to 5.2 radians,
            // short of a full turn, so nobody overlaps the first.
            var offset = new Vector3(MathF.Cos(i * 1.3f) * 1.6f, 0f, MathF.Sin(i * 1.3f) * 1.6f);
            // Consecutive numbers modulo five colours give the five onlookers different clothes.
            var person = Person(scene, root, "Onlooker", at + offset, i * 70f, n + i, "crowd");
            // Tips the "Body" child rather than the person, so the collider on the parent stays
            // upright during the fall.
            var fall = new AnimationClip("Fall", loop: false).Add("Body", AnimatedProperty.EulerAngles, new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, new Vector3(85f, 0f, 0f)));
            var animator = person.AddComponent<Animator>();
            animator.AddState("Stand", new AnimationClip("Stand").Add("Body", AnimatedProperty.EulerAngles, new Keyframe(0f, Vector3.Zero)));
            animator.AddState("Die", fall).When("Die");
            // Gets no waypoints, so an onlooker has no path to walk.
            person.AddComponent<PathFollower>();
        }
    }

    private static SceneObject Person(Scene scene, SceneObject root, string name, Vector3 at, float yaw, int n, string tag)
    {
        var person = scene.CreateObject(name, root);
        person.Tag = tag;
        person.Layer = RouteLayers.Movers;
        person.Transform.SetPositionAndRotation(at, Yaw(yaw));
        // Kinematic, so people are moved by script and a vehicle's push does not shove them.
        person.AddComponent<Rigidbody>().IsKinematic = true;
        Solid(person, new Vector3(0.6f, 1.8f, 0.6f), 0.9f);
        Part(scene, person, "Body", RouteModels.Person, new Material("Clothes", Clothes[n % Clothes.Length]) { Smoothness = 0.2f }, at, yaw);
        return person;
    }

    private static void Birds(Scene scene, SceneObject root, Vector3 at)
    {
        var flockObj = scene.CreateObject("Flock", root);
        flockObj.Transform.Position = at;
        var flock = flockObj.AddComponent<BirdFlock>();
        for (var i = 0; i < 8; i++)
            flock.LandingSpots.Add(at + new Vector3(MathF.Cos(i * 0.8f) * (3f + i % 3), 0.05f, MathF.Sin(i * 0.8f) * (3f + i % 2)));
        // Reaches 9 m each way while landing spots lie at most 5 m out along either axis, so a
        // vehicle enters before it gets to the birds.
        var zone = Zone(scene, root, "birds", at, new Vector3(18f, 4f, 18f));
        zone.AddComponent<birdtrigger>().lc = flock;
    }

    /// <summary>A car looping along the road from (X, Z) to (X2, Z2) on the right-hand lane and back on the other.</summary>
    private static void Traffic(Scene scene, SceneObject root, Hazard h, int n)
    {
        var a = new Vector2(h.X, h.Z);
        var b = new Vector2(h.X2, h.Z2);
        var dir = Vector2.Normalize(b - a);
        // The 2D vectors hold X and Z. Heading along positive Z, dir = (0, 1) gives right = (1,
        // 0), the positive X side. The two ends must differ, or the direction cannot be
        // normalised.
        var right = new Vector2(dir.Y, -dir.X) * LineBuilder.LaneOffset;
        Vector3 P(Vector2 p) => new(p.X, 0f, p.Y);
        // Out on the right of a to b, across, then back on the other side; swapping the order
        // would put cars in the wrong lane.
        var lane = new[] { P(a + right), P(b + right), P(b - right), P(a - right) };
        var car = TrafficFactory.Create(scene, "TrafficCar" + n, lane, 0, 9.5f, TrafficPaints[n % TrafficPaints.Length]);
        car.SceneObject.Transform.SetParent(root.Transform);
        car.SceneObject.Layer = RouteLayers.Movers;
        car.BumperHeight = TrafficLookHeight;
    }
}
