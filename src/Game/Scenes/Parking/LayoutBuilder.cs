/*
 * Turns a level's table entry into scene objects in one pass. Build makes the root, switches it
 * off, then has the helpers hang obstacles, stalls, deck, bay and forklifts under it. The helpers
 * share the scene and a few materials and keep no other state, so Build can run once per level.
 * Deck calls Ramp and sends its railings through Obstacle, so they act like props from the table.
 * Bay and FinishEffect hand back the pieces that Build returns to its caller. Object names count
 * too: ParkingAmbience finds the forklifts by theirs.
 */
using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// Builds one level's layout from its table entry, under an inactive object that level start
/// switches on: obstacles tagged "Hurdle", painted stalls, the bay with its "Finish" trigger and
/// finish effect, a deck and ramp, patrolling forklifts tagged "Enemy".
/// </summary>
internal sealed class LayoutBuilder(Scene scene)
{
    /// <summary>Height of a painted line above what it is painted on.</summary>
    private const float PaintLift = 0.012f;

    /// <summary>
    /// Shared by the obstacles, the deck's railings and the ramp's edge kerbs, so a change here
    /// shows on them all.
    /// </summary>
    private readonly Material _props = new("Props", Color.White) { Smoothness = 0.3f };
    private readonly Material _paint = new("Paint", Color.FromHex("#EDEBE4")) { Unlit = true };
    private readonly Material _bayLines = new("BayLines", Color.FromHex("#FFD23F")) { Unlit = true };
    /// <summary>
    /// Deck and ramp give their colours piece by piece in the mesh, so one white material serves
    /// both.
    /// </summary>
    private readonly Material _deck = new("Deck", Color.White) { Smoothness = 0.1f };
    private readonly Material _forklift = new("Forklift", Color.White) { Smoothness = 0.35f };

    /// <summary>The level's root (inactive), the bay, and the finish effect (inactive).</summary>
    public (SceneObject Level, ParkingBay Bay, SceneObject Effect) Build(ParkingLayout layout, int index)
    {
        var root = scene.CreateObject("Level" + index);
        // Switched off before anything is added, so what goes under it stays dormant until the
        // level is started.
        root.SetActive(false);
        foreach (var prop in layout.Props)
            Obstacle(root, prop);
        if (layout.Street)
            StreetDressing.Build(scene, root);
        Stalls(root, layout.Stalls);
        if (layout.Deck is { } deck)
            Deck(root, deck);
        var (bay, effect) = Bay(root, layout.Bay);
        // The index becomes part of the forklift's name. ParkingAmbience counts up from
        // "Forklift0" and stops at the first name it can't find, so the numbers must start at zero
        // and have no gaps.
        for (var i = 0; i < layout.Enemies.Length; i++)
            Enemy(root, layout.Enemies[i], i);
        return (root, bay, effect);
    }

    /// <summary>
    /// Adds the prop's mesh and a box collider of the size ParkingProps gives for it. Props from
    /// the layout and the deck's railings both come through here, so a change to tag or collider
    /// reaches both.
    /// </summary>
    private void Obstacle(SceneObject root, Prop prop)
    {
        var obj = scene.AddMesh(root, prop.Kind.ToString(), ParkingProps.For(prop), _props, prop.At.Position, prop.At.Rotation,
            castShadows: prop.Kind is not (PropKind.Kerb or PropKind.Wall));
        // A kerb keeps its collider but goes without the tag, so touching one is not marked as
        // hitting a hurdle.
        if (prop.Kind != PropKind.Kerb)
            obj.Tag = PlayerController.HurdleTag;
        var size = ParkingProps.Size(prop);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        // The prop's origin is at its foot, so the box is raised by half its height: one 1.2 high
        // is centred at 0.6 and spans 0 to 1.2.
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
    }

    /// <summary>Every stall's side and back lines, one mesh per level.</summary>
    private void Stalls(SceneObject root, StallRow[] rows)
    {
        // With no rows the level gets no Stalls object at all, instead of one with an empty mesh.
        if (rows.Length == 0)
            return;
        var b = new MeshBuilder();
        var line = Primitives.Box();
        foreach (var row in rows)
        {
            var rotation = row.First.Rotation;
            // Neighbouring stalls share a line, so a row of Count stalls has Count + 1 of them,
            // hence the <=. First is the centre of the first stall: with 3 stalls 2.5 wide the
            // lines fall at -1.25, 1.25, 3.75 and 6.25.
            for (var i = 0; i <= row.Count; i++)
            {
                var edge = row.First.Offset((i - 0.5f) * row.Width, 0f) + Vector3.UnitY * PaintLift;
                b.Add(line, edge, rotation, new Vector3(0.12f, 0.01f, row.Length), Color.White);
            }
            // The back line is centred on the whole row. For those 3 stalls that is (3 - 1) * 2.5
            // / 2 = 2.5, with a length of 7.62; the extra 0.12 is one line's width, which squares
            // off the two outer corners.
            var back = row.First.Offset((row.Count - 1) * row.Width / 2f, row.Length / 2f) + Vector3.UnitY * PaintLift;
            b.Add(line, back, rotation, new Vector3(row.Count * row.Width + 0.12f, 0.01f, 0.12f), Color.White);
        }
        scene.AddMesh(root, "Stalls", b.Build("Stalls"), _paint, Vector3.Zero);
    }

    /// <summary>
    /// Builds the bay in its own local space, so position and rotation are set once on the bay
    /// object and its children follow. Lines, glow, triggers and marker are all sized from the
    /// plan's width and length.
    /// </summary>
    private (ParkingBay Bay, SceneObject Effect) Bay(SceneObject root, BayPlan plan)
    {
        var bayObj = scene.CreateObject("Bay", root);
        bayObj.Transform.LocalPosition = plan.At.Position;
        bayObj.Transform.LocalRotation = plan.At.Rotation;

        var b = new MeshBuilder();
        var line = Primitives.Box();
        var (w, l) = (plan.Width, plan.Length);
        // Lines lie at twice PaintLift and the glow at once PaintLift, so the lines show above the
        // glow and above stall paint at the same ground height.
        foreach (var x in new[] { -w / 2f, w / 2f })
            b.Add(line, new Vector3(x, PaintLift * 2f, 0f), Quaternion.Identity, new Vector3(0.16f, 0.012f, l), Color.White);
        foreach (var z in new[] { -l / 2f, l / 2f })
            b.Add(line, new Vector3(0f, PaintLift * 2f, z), Quaternion.Identity, new Vector3(w + 0.16f, 0.012f, 0.16f), Color.White);
        // A chevron inside the bay pointing the way the car's nose goes: in, or out for a backed-in bay.
        var chevron = plan.Entry == BayEntry.Reverse ? -1f : 1f;
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign goes into both the turn and the z offset, so a reverse bay gets the same
            // two bars mirrored into the other half. Changing the sign in one place only would
            // break the V shape.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * chevron * MathF.PI / 4f);
            b.Add(line, new Vector3(side * w * 0.14f, PaintLift * 2f, chevron * l * 0.18f), turn, new Vector3(0.16f, 0.012f, w * 0.42f), Color.White);
        }
        scene.AddMesh(bayObj, "Lines", b.Build("BayLines"), _bayLines, Vector3.Zero);

        // Made anew for each bay, not shared like the materials above, so recolouring one bay's
        // glow leaves the others alone.
        var fill = new Material("BayGlow", ParkingBay.Waiting) { Unlit = true, Transparent = true };
        var glow = scene.AddMesh(bayObj, "Glow", Primitives.Box(new Vector3(w - 0.1f, 0.01f, l - 0.1f)), fill, new Vector3(0f, PaintLift, 0f));

        // Wheels count as inside when their centres are inside the painted lines.
        var zoneObj = scene.CreateObject("Zone", bayObj);
        zoneObj.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var zone = zoneObj.AddComponent<BoxCollider>();
        // Half a metre smaller than the bay in width and length, which leaves 0.25 inside the line
        // centres on each side. In height it spans -0.3 to 0.9 about the bay's origin.
        zone.Size = new Vector3(w - 0.5f, 1.2f, l - 0.5f);
        zone.IsTrigger = true;
        var bay = zoneObj.AddComponent<ParkingBay>();
        bay.glow = glow.GetComponent<MeshRenderer>();
        bay.reverseOnly = plan.Entry == BayEntry.Reverse;

        var finishObj = scene.CreateObject("Finish", bayObj);
        finishObj.Tag = PlayerController.FinishTag;
        finishObj.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var finish = finishObj.AddComponent<BoxCollider>();
        finish.Size = new Vector3(w - 0.4f, 1.4f, l - 0.4f);
        finish.IsTrigger = true;
        // The finish trigger starts disabled, so driving into the bay does not touch it yet. The
        // bay component receives the reference below and can switch it on.
        finish.Enabled = false;
        bay.finish = finish;

        var marker = scene.AddMesh(bayObj, "Marker", BayArrow.Mesh, new Material("BayArrow", Color.FromHex("#FFD23F")) { Unlit = true }, new Vector3(0f, 3.2f, 0f));
        marker.AddComponent<BayArrow>();

        return (bay, FinishEffect(bayObj, plan));
    }

    /// <summary>Confetti over the bay and a green glow: shown once the car is parked.</summary>
    private SceneObject FinishEffect(SceneObject bayObj, BayPlan plan)
    {
        var effect = scene.CreateObject("FinishEffect", bayObj);
        // The confetti starts 4.5 above the bay. The glow below is a child of this object and
        // subtracts the same 4.5 to get back to the ground, so the two numbers must change
        // together.
        effect.Transform.LocalPosition = new Vector3(0f, 4.5f, 0f);
        var confetti = effect.AddComponent<ParticleSystem>();
        // Enough for the steady state: 120 pieces a second living at most 2.6 seconds is 312 alive
        // at once. Raise this along with the rate or the lifetime.
        confetti.Capacity = 400;
        confetti.Shape = EmitterShape.Box;
        // A flat sheet reaching one metre past the bay on each side. Pieces start upwards and
        // gravity then pulls them down.
        confetti.ShapeSize = new Vector3(plan.Width + 2f, 0f, plan.Length + 2f);
        confetti.Direction = Vector3.UnitY;
        confetti.Spread = 60f;
        confetti.EmissionRate = 120f;
        confetti.LifetimeMin = 1.6f;
        confetti.LifetimeMax = 2.6f;
        confetti.SpeedMin = 1.5f;
        confetti.SpeedMax = 4f;
        confetti.StartSizeMin = 0.08f;
        confetti.StartSizeMax = 0.16f;
        confetti.StartColor = Color.FromHex("#FFD23F");
        confetti.MidColor = Color.FromHex("#3BB273");
        confetti.EndColor = Color.FromHex("#2EC4B6").WithAlpha(0f);
        confetti.Gravity = new Vector3(0f, -4f, 0f);
        confetti.Drag = 0.6f;
        confetti.SpinMax = 360f;
        // Ends up at three times PaintLift above the bay's origin, over both the waiting glow and
        // the painted lines.
        var glow = scene.AddMesh(effect, "Glow", Primitives.Box(new Vector3(plan.Width + 0.3f, 0.01f, plan.Length + 0.3f)),
            new Material("ParkedGlow", new Color(0.3f, 1f, 0.45f, 0.35f)) { Unlit = true, Transparent = true }, new Vector3(0f, -4.5f + PaintLift * 3f, 0f));
        effect.SetActive(false);
        return effect;
    }

    /// <summary>A solid deck with a ramp up its south edge, railings round the rest.</summary>
    private void Deck(SceneObject root, Deck d)
    {
        // Size and centre serve both the visible slab and its collider, so they cannot drift
        // apart. The deck object stays at the level's origin, which lets the mesh use level
        // coordinates directly.
        var size = new Vector3(d.MaxX - d.MinX, d.Height, d.MaxZ - d.MinZ);
        var centre = new Vector3((d.MinX + d.MaxX) / 2f, d.Height / 2f, (d.MinZ + d.MaxZ) / 2f);
        var b = new MeshBuilder();
        var box = Primitives.Box();
        b.Add(box, centre, Quaternion.Identity, size, Color.FromHex("#9C9A94"));
        b.Add(box, centre + new Vector3(0f, d.Height / 2f + 0.005f, 0f), Quaternion.Identity, new Vector3(size.X - 0.3f, 0.01f, size.Z - 0.3f), Color.FromHex("#6D6E70"));
        foreach (var x in new[] { d.MinX + 0.1f, d.MaxX - 0.1f })
            b.Add(box, new Vector3(x, d.Height + 0.01f, centre.Z), Quaternion.Identity, new Vector3(0.2f, 0.02f, size.Z), Color.FromHex("#F2C230"));
        var deck = scene.AddMesh(root, "Deck", b.Build("Deck"), _deck, Vector3.Zero);
        // Deck and ramp go on the ground layer, which the car's parking sensors mask out;
        // otherwise the ramp ahead would read as an obstacle.
        deck.Layer = YardBuilder.GroundLayer;
        var slab = deck.AddComponent<BoxCollider>();
        slab.Size = size;
        slab.Center = centre;

        Ramp(root, d);
        // Railings: the three far sides, and the south edge either side of the ramp.
        var rail = new List<Prop>();
        // The three rows follow the MinX, MaxX and MaxZ edges, set in by 0.4 and raised to the
        // deck's surface; the MinZ edge, where the ramp joins, gets none. Rails rounds down and
        // gives at least one: with barriers 3 long, a 20 metre edge gives 19.2 / 3.05 = 6.29, so
        // 6.
        rail.AddRange(LayoutKit.Row(PropKind.Barrier, d.MinX + 0.4f, d.MaxZ - 1.9f, d.MinX + 0.4f, d.MinZ + 1.9f, Rails(size.Z), 0f, d.Height));
        rail.AddRange(LayoutKit.Row(PropKind.Barrier, d.MaxX - 0.4f, d.MaxZ - 1.9f, d.MaxX - 0.4f, d.MinZ + 1.9f, Rails(size.Z), 0f, d.Height));
        rail.AddRange(LayoutKit.Row(PropKind.Barrier, d.MinX + 1.9f, d.MaxZ - 0.4f, d.MaxX - 1.9f, d.MaxZ - 0.4f, Rails(size.X), 90f, d.Height));
        foreach (var prop in rail)
            Obstacle(root, prop);
    }

    /// <summary>Barriers end to end along a deck edge of <paramref name="length"/>.</summary>
    private static int Rails(float length) => Math.Max(1, (int)((length - 0.8f) / (LayoutKit.BarrierLength + 0.05f)));

    /// <summary>
    /// Builds the ramp as a wedge from six corners, using the same points and triangles for the
    /// drawn mesh and the collider.
    /// </summary>
    private void Ramp(SceneObject root, Deck d)
    {
        var w = d.RampWidth / 2f;
        var h = d.Height;
        var z0 = d.MinZ - d.RampLength;
        // Runs 0.05 into the deck, so no gap opens at the join.
        var z1 = d.MinZ + 0.05f;
        // Corners 0 and 1 are the foot, 2 and 3 the top edge, 4 and 5 the ground beneath that
        // edge.
        Vector3[] v = [new(-w, 0, z0), new(w, 0, z0), new(-w, h, z1), new(w, h, z1), new(-w, 0, z1), new(w, 0, z1)];
        // Two triangles each for slope and back, one for each side, and none underneath. The
        // corner order makes the cross product below point outwards; swapping two indices would
        // turn that face's normal inwards.
        int[] tris = [0, 2, 1, 1, 2, 3, 0, 4, 2, 1, 3, 5, 4, 5, 2, 2, 5, 3];
        var mb = new MeshBuilder();
        var colour = Color.FromHex("#A9A69E");
        for (var t = 0; t < tris.Length; t += 3)
        {
            var (a, bb, c) = (v[tris[t]], v[tris[t + 1]], v[tris[t + 2]]);
            var n = Vector3.Normalize(Vector3.Cross(bb - a, c - a));
            // Picks out the slope, the one surface facing mostly up; sides and back have a normal
            // with Y at 0 and are drawn darker. A ramp 1.5 high over 8 long gives about 0.98.
            var stripe = n.Y > 0.5f ? colour : colour * 0.85f;
            // Each triangle gets its own three vertices, since a shared corner could not carry a
            // different normal for each face.
            mb.AddTriangle(mb.AddVertex(a, n, new Vector2(a.X, a.Z), stripe), mb.AddVertex(bb, n, new Vector2(bb.X, bb.Z), stripe), mb.AddVertex(c, n, new Vector2(c.X, c.Z), stripe));
        }
        var ramp = scene.AddMesh(root, "Ramp", mb.Build("Ramp"), _deck, new Vector3(d.RampX, 0f, 0f));
        ramp.Layer = YardBuilder.GroundLayer;
        ramp.AddComponent<MeshCollider>().SetMesh(v, tris);
        foreach (var x in new[] { -w - 0.2f, w + 0.2f })
        {
            var kerb = new Prop(PropKind.Kerb, new Pose(d.RampX + x, (z0 + z1) / 2f), d.RampLength);
            var obj = scene.AddMesh(root, "RampEdge", ParkingProps.For(kerb), _props, kerb.At.Position);
            // Tilts the kerb to the slope, about 10.6 degrees for 1.5 over 8; the negative angle
            // lifts the end nearest the deck. These edges bypass Obstacle, so they have neither
            // collider nor hurdle tag.
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(h, d.RampLength));
            obj.Transform.LocalPosition = new Vector3(d.RampX + x, h / 2f, (z0 + z1) / 2f);
        }
    }

    /// <summary>A yard forklift driving its loop; it pushes what it meets and fails the level on contact.</summary>
    private void Enemy(SceneObject root, Patrol patrol, int index)
    {
        // Body, fork and beacon are merged into one mesh, so the forklift is drawn and moved as a
        // single object.
        var b = new MeshBuilder();
        b.Add(DepotModels.ForkliftBody, Matrix4x4.Identity, Color.White);
        b.Add(DepotModels.Fork, Matrix4x4.CreateTranslation(0f, 0.1f, 1.0f), Color.White);
        b.Add(Primitives.Cylinder(0.12f, 0.16f, 10), Matrix4x4.CreateTranslation(0f, 2.73f, -0.2f), Color.FromHex("#FF8A1C"));
        // The loop needs at least one waypoint, because the first one is read here as the starting
        // position.
        var obj = scene.AddMesh(root, "Forklift" + index, b.Build("YardForklift"), _forklift, patrol.Loop[0], castShadows: true);
        obj.Tag = PlayerController.EnemyTag;
        var body = obj.AddComponent<Rigidbody>();
        // Kinematic, so the path follower moves it and collisions do not push it off its loop.
        body.IsKinematic = true;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.3f, 2.2f, 3.4f);
        // Spans 0 to 2.2 in height and -1.5 to 1.9 in length, shifted forward towards the fork.
        // The beacon at 2.73 stands above the box.
        box.Center = new Vector3(0f, 1.1f, 0.2f);
        var path = obj.AddComponent<PathFollower>();
        path.Waypoints.AddRange(patrol.Loop);
        path.Speed = patrol.Speed;
        path.TurnSpeed = 120f;
        path.Loop = true;
        // Comes last, once the waypoints it is placed along are in the list.
        path.PlaceAt(patrol.StartAt);
    }
}
