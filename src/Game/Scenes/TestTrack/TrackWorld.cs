/*
 * Fills the test scene from code: Build sets the sky and fog, then runs one private helper per
 * feature, which adds its objects straight to the scene it is given. TestTrackScene calls it
 * before the vehicles are built. The helpers hand nothing to one another and are tied by
 * coordinates instead, with x running east, z north and the ground at y = 0. Road, cones and
 * traffic take their positions from TrackLayout, while the birds' landing spots are typed in to
 * match the first building.
 */
using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Development;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Birds;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.TestTrack;

/// <summary>The test track's ground and furniture: loop road, ramp, cones, trigger zone, parking
/// bay, buildings, a pedestrian, traffic and a bird flock.</summary>
public static class TrackWorld
{
    /// <summary>Where the bay is: on the infield, west of the east straight, facing north.</summary>
    public static readonly Vector3 BayCenter = new(22f, 0f, -10f);

    public static void Build(Scene scene)
    {
        var env = RenderSettings.Of(scene);
        env.Skybox = new Skybox("Test track sky");
        env.FogStart = 80f;
        env.FogEnd = 420f;
        Ground(scene);
        Road(scene);
        Ramp(scene, new Vector3(-45f, 0f, -10f));
        Cones(scene);
        Zone(scene, new Vector3(45f, 1.5f, 40f));
        Bay(scene);
        Buildings(scene);
        Pedestrian(scene);
        Traffic(scene);
        Birds(scene);
        TrackAmbience.Place(scene);
    }

    private static void Ground(Scene scene)
    {
        var grass = DepotTextures.Ground("Grass", DepotTextures.Grass, 800f, 800f, 5f);
        var ground = scene.AddMesh(null, "Ground", Primitives.Plane(new Vector2(800f, 800f)), grass, Vector3.Zero);
        // The ground collider is a slab whose top is the grass.
        var slab = scene.CreateObject("GroundCollider", ground);
        // A centre at -0.5 and a height of 1 put the top face at y = 0, level with the grass; if
        // one value changes, the other must follow or objects will float or sink.
        slab.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(800f, 1f, 800f);
        var apron = DepotTextures.Ground("Apron", DepotTextures.Concrete, 50f, 60f, 10f);
        // Lifted 1 cm so that it doesn't flicker against the grass in the same plane.
        scene.AddMesh(null, "Apron", Primitives.Plane(new Vector2(50f, 60f)), apron, new Vector3(15f, 0.01f, -5f));
    }

    /// <summary>
    /// Lays a flat ribbon along the loop: a pair of vertices, one per road edge, at regular
    /// distances, with two triangles joining each pair to the one before. No collider is added, so
    /// wheels run on the ground slab 3 cm below the drawn surface.
    /// </summary>
    private static void Road(Scene scene)
    {
        var b = new MeshBuilder();
        const float step = 2f;
        var half = TrackLayout.RoadWidth / 2f;
        // Rounding up and then dividing the true length by the count keeps the spacing even and at
        // most 2 m. A length of 301 m, say, gives 151 segments of about 1.99 m.
        var segments = (int)MathF.Ceiling(TrackLayout.Length / step);
        // The loop includes i == segments, so the closing pair lies where the first does but has
        // its own vertices. Its v then carries on from the pair before instead of jumping back to
        // 0, which would squeeze the whole texture into the last segment.
        for (var i = 0; i <= segments; i++)
        {
            var d = i * TrackLayout.Length / segments;
            // The markings repeat once per 12 m of road.
            var v = d / 12f;
            b.AddVertex(TrackLayout.PointAt(d, -half) + Vector3.UnitY * 0.03f, Vector3.UnitY, new Vector2(0f, v));
            b.AddVertex(TrackLayout.PointAt(d, half) + Vector3.UnitY * 0.03f, Vector3.UnitY, new Vector2(1f, v));
            if (i == 0)
                continue;
            // Pair i owns vertices 2i (offset -half) and 2i + 1 (offset +half). For i = 1, k is 2
            // and the triangles are 0-2-3 and 0-3-1.
            var k = i * 2;
            b.AddTriangle(k - 2, k, k + 1);
            b.AddTriangle(k - 2, k + 1, k - 1);
        }
        var road = new Material("Road", Color.White, ProceduralTextures.RoadMarkings(new RoadMarkingStyle())) { Smoothness = 0.15f };
        scene.AddMesh(null, "LoopRoad", b.Build("LoopRoad"), road, Vector3.Zero);
    }

    /// <summary>A wedge rising 2.2 m over 14 m, then a table and a drop: a mesh collider driven up from the south.</summary>
    private static void Ramp(Scene scene, Vector3 at)
    {
        const float w = 5f, h = 2.2f, up = 14f, top = 5f;
        Vector3[] v =
        [
            new(-w, 0, 0), new(w, 0, 0), new(-w, h, up), new(w, h, up),
            new(-w, h, up + top), new(w, h, up + top), new(-w, 0, up + top), new(w, 0, up + top),
        ];
        // Twelve triangles close the solid: slope, table, drop, two sides and underside. The
        // winding makes the cross product below point outwards; for 0, 2, 1 it is (0, 140, -22),
        // up and back towards the approach.
        int[] tris = [0, 2, 1, 1, 2, 3, 2, 4, 3, 3, 4, 5, 4, 6, 5, 5, 6, 7, 0, 6, 2, 2, 6, 4, 1, 3, 7, 3, 5, 7, 0, 1, 6, 1, 7, 6];
        var mb = new MeshBuilder();
        for (var t = 0; t < tris.Length; t += 3)
        {
            var a = v[tris[t]];
            var bb = v[tris[t + 1]];
            var c = v[tris[t + 2]];
            var n = Vector3.Normalize(Vector3.Cross(bb - a, c - a));
            // Leaves out the two underside triangles (0-1-6 and 1-7-6), whose normal is straight
            // down and which rest on the ground. The collider still gets them.
            if (n.Y < -0.5f)
                continue;
            // Corners are added anew per triangle rather than shared, so each face keeps its own
            // normal and the edges look sharp. The texture is projected from above and repeats
            // every 4 m.
            var i0 = mb.AddVertex(a, n, new Vector2(a.X / 4f, a.Z / 4f));
            var i1 = mb.AddVertex(bb, n, new Vector2(bb.X / 4f, bb.Z / 4f));
            var i2 = mb.AddVertex(c, n, new Vector2(c.X / 4f, c.Z / 4f));
            mb.AddTriangle(i0, i1, i2);
        }
        var concrete = new Material("Ramp", Color.White, GroundTextures.Concrete(1, 8)) { Smoothness = 0.05f };
        var ramp = scene.AddMesh(null, "Ramp", mb.Build("Ramp"), concrete, at, castShadows: true);
        // Takes the raw corners in the ramp's own space, so the collider follows the object's
        // position just as the mesh does.
        ramp.AddComponent<MeshCollider>().SetMesh(v, tris);
    }

    private static void Cones(Scene scene)
    {
        var cone = DepotModels.Cone;
        var orange = new Material("Cone", Color.White) { Smoothness = 0.4f };
        var root = scene.CreateObject("Cones");
        // Straight + π × Radius is the distance at which the second straight begins, after one
        // straight and a half circle. Cones 0 to 13 stand 20 to 111 m along it, swapping sides;
        // cones 14 to 23 form a row at 125 m, from -4 to 4.1 m across.
        for (var i = 0; i < 24; i++)
        {
            // A slalom down the west straight and a wall of cones at its end.
            var p = i < 14
                ? TrackLayout.PointAt(TrackLayout.Straight + MathF.PI * TrackLayout.Radius + 20f + i * 7f, (i % 2 == 0 ? -2.5f : 2.5f))
                : TrackLayout.PointAt(TrackLayout.Straight + MathF.PI * TrackLayout.Radius + 125f, -4f + (i - 14) * 0.9f);
            var obj = scene.CreateObject("Cone" + i, root);
            // The object's origin is the middle of its 0.75 m box, hence the lift by half that
            // height; the model is lowered by the same amount to bring its base back to the
            // ground.
            obj.Transform.LocalPosition = p + Vector3.UnitY * 0.375f;
            obj.Tag = "obstacles";
            scene.AddMesh(obj, "Model", cone, orange, new Vector3(0f, -0.375f, 0f), castShadows: true);
            var body = obj.AddComponent<Rigidbody>();
            body.Mass = 4f;
            // Moves the balance point down to 0.175 m above the ground, so a knocked cone tends to
            // right itself.
            body.CenterOfMass = new Vector3(0f, -0.2f, 0f);
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.45f, 0.75f, 0.45f);
        }
    }

    private static void Zone(Scene scene, Vector3 at)
    {
        var glow = new Material("Zone", new Color(0.2f, 0.5f, 1f, 0.3f)) { Transparent = true, Unlit = true };
        // Centred at y = 1.5 and 3 m high, the box stands on the ground. The collider below
        // repeats this size, so what is seen is what triggers; change both together.
        var zone = scene.AddMesh(null, "TriggerZone", Primitives.Box(new Vector3(11f, 3f, 8f)), glow, at, castShadows: true);
        zone.AddComponent<BoxCollider>().Size = new Vector3(11f, 3f, 8f);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        zone.AddComponent<ZoneLight>().Marker = zone.GetComponent<MeshRenderer>();
    }

    private static void Bay(Scene scene)
    {
        var paint = new Material("BayLines", Color.FromHex("#F4F1E6")) { Unlit = true };
        var bay = scene.CreateObject("ParkingBay");
        bay.Transform.Position = BayCenter;
        foreach (var x in new[] { -2.2f, 2.2f })
            scene.AddMesh(bay, "Line", Primitives.Box(new Vector3(0.2f, 0.02f, 9.5f)), paint, new Vector3(x, 0.02f, 0f));
        // Closes the north end. Its 4.6 m width reaches the outer edges of the side lines (2.2 +
        // 0.1 each way), and its far edge at z = 4.75 meets their ends. The south end stays open
        // as the way in.
        scene.AddMesh(bay, "Line", Primitives.Box(new Vector3(4.6f, 0.02f, 0.2f)), paint, new Vector3(0f, 0.02f, 4.65f));
        var fill = new Material("BayFill", new Color(1f, 0.85f, 0.2f, 0.25f)) { Transparent = true, Unlit = true };
        // Fits between the inner edges of the lines and sits 5 mm lower, so the paint shows on top
        // where they meet.
        var area = scene.AddMesh(bay, "BayArea", Primitives.Box(new Vector3(4.2f, 0.02f, 9.3f)), fill, new Vector3(0f, 0.015f, 0f));
        var trigger = scene.CreateObject("BayTrigger", bay);
        trigger.Tag = "ParkingPoint";
        trigger.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(4.2f, 1.2f, 9.3f);
        box.IsTrigger = true;
        // The monitor sits on the trigger object but is given the renderer of the fill, so the
        // area must be created first.
        trigger.AddComponent<BayMonitor>().Marker = area.GetComponent<MeshRenderer>();
    }

    private static void Buildings(Scene scene)
    {
        var plain = new Material("Building", Color.White) { Smoothness = 0.12f };
        // Matched to spots by index, so a new spot needs a style at the same position or the loop
        // fails with an index out of range.
        BuildingStyle[] styles = [BuildingStyle.Office, BuildingStyle.Office, BuildingStyle.Warehouse, BuildingStyle.Warehouse, BuildingStyle.Shop, BuildingStyle.Warehouse];
        var spots = new (Vector3 At, Vector3 Size)[]
        {
            (new Vector3(-12f, 0f, 30f), new Vector3(14f, 8f, 10f)),
            (new Vector3(8f, 0f, 40f), new Vector3(10f, 12f, 10f)),
            (new Vector3(-15f, 0f, -40f), new Vector3(12f, 6f, 16f)),
            (new Vector3(75f, 0f, 0f), new Vector3(8f, 10f, 30f)),
            (new Vector3(-75f, 0f, 50f), new Vector3(10f, 7f, 20f)),
            (new Vector3(0f, 0f, 125f), new Vector3(30f, 9f, 8f)),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            var (at, size) = spots[i];
            var b = scene.AddMesh(null, "Building" + i, DepotModels.Building(styles[i], size, i), plain, at, castShadows: true);
            var box = b.AddComponent<BoxCollider>();
            box.Size = size;
            // The building's origin is at ground level, so the box is raised by half its height to
            // cover the walls from the ground up.
            box.Center = new Vector3(0f, size.Y / 2f, 0f);
        }
    }

    private static void Pedestrian(Scene scene)
    {
        var shirt = new Material("Shirt", Color.FromHex("#3A6FD8"));
        var skin = new Material("Skin", Color.FromHex("#E0B48C"));
        var walker = scene.AddMesh(null, "Pedestrian", Primitives.Capsule(0.25f, 1.3f), shirt, new Vector3(30f, 0.65f, -30f), castShadows: true);
        walker.Tag = "crowd";
        scene.AddMesh(walker, "Head", Primitives.Sphere(0.16f), skin, new Vector3(0f, 0.8f, 0f));
        var box = walker.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 1.8f, 0.5f);
        // The walker's origin is 0.65 m up; adding 0.25 puts the middle of the 1.8 m box at 0.9,
        // so it reaches from the ground to above the head.
        box.Center = new Vector3(0f, 0.25f, 0f);
        var path = walker.AddComponent<PathFollower>();
        // The points keep the height of the starting position, since they place the body's middle
        // and not its feet.
        path.Waypoints.AddRange([new Vector3(30f, 0.65f, -30f), new Vector3(30f, 0.65f, 10f), new Vector3(12f, 0.65f, 10f), new Vector3(12f, 0.65f, -30f)]);
        path.Speed = 1.3f;
    }

    private static void Traffic(Scene scene)
    {
        var lane = TrackLayout.Lane(2.75f);
        var paints = new[] { "#D93A3A", "#F0F0F0", "#2E7D32", "#283593", "#F9A825" };
        // Spreads the cars a quarter of the lane apart. Multiplying before dividing keeps the
        // integer rounding small: with 100 points they start at 3, 28, 53 and 78. The last index
        // stays below Count while the lane has more than 12 points.
        for (var i = 0; i < 4; i++)
            TrafficFactory.Create(scene, "Traffic" + i, lane, i * lane.Count / 4 + 3, 9f + i, Color.FromHex(paints[i]));
    }

    private static void Birds(Scene scene)
    {
        var flockObj = scene.CreateObject("Birds");
        var flock = flockObj.AddComponent<BirdFlock>();
        // Along the roof ridge of the first building.
        for (var i = 0; i < 10; i++)
            flock.LandingSpots.Add(new Vector3(-18f + i * 1.3f, 8.4f, 30f + (i % 2) * 0.6f));
        flock.BirdCount = 10;
        var zone = scene.CreateObject("BirdZone");
        zone.Tag = "birds";
        // Covers x -24 to 0 and z 16 to 24, the strip of ground just south of the building the
        // birds sit on.
        zone.Transform.Position = new Vector3(-12f, 1.5f, 20f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(24f, 3f, 8f);
        box.IsTrigger = true;
        zone.AddComponent<birdtrigger>().lc = flock;
    }
}
