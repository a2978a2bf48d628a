/*
 * Checks the cab view of three vehicle kinds against the vehicles' own meshes. CabView builds the
 * scene, lets it settle and returns the vehicle and camera. One test then looks for world-space
 * triangles crossing the near plane, where they would be sliced open on screen; one casts a grid
 * of rays to measure how much of the picture the vehicle fills; one checks the camera's direction
 * and height. FacingHit and NearRect supply the geometry.
 */
using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Tests.Effects;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Content;

public sealed class CabViewTests
{
    private const float Aspect = 16f / 9f;

    /// <summary>A vehicle settled on the ground with the chase camera in its cab view.</summary>
    private static (EffectsScene S, VehicleController Vehicle, Camera Camera) CabView(VehicleKind kind)
    {
        var s = new EffectsScene();
        s.Box(s.Object("Ground", new Vector3(0f, -0.5f, 0f)), new Vector3(200f, 1f, 200f));
        var vehicle = VehicleFactory.Create(s.Host.ActiveScene, kind, VehicleModels.For(kind), new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        var rig = s.Engine.CreateObject("ZORCamera");
        var chase = rig.AddComponent<VehicleCamera>();
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        chase.SetTarget(vehicle);
        chase.View = CameraView.Bonnet;
        // The vehicle starts above the ground, whose top is at y = 0, so it needs these frames to
        // come to rest and the camera to follow.
        s.Host.Step(90);
        return (s, vehicle, camera);
    }

    [Theory]
    [InlineData(VehicleKind.Truck)]
    [InlineData(VehicleKind.Forklift)]
    [InlineData(VehicleKind.CargoAircraft)]
    public void CabView_EveryKind_NearPlaneMeetsNoneOfTheVehiclesOwnTriangles(VehicleKind kind)
    {
        var (_, vehicle, camera) = CabView(kind);
        var near = NearPlane(camera);

        var hits = 0;
        string? first = null;
        foreach (var r in vehicle.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh)
                continue;
            // The camera's rectangle is in world space, so the vertices must be brought there too.
            var world = r.Transform.LocalToWorld;
            var p = mesh.PositionSpan;
            var idx = mesh.IndexSpan;
            for (var i = 0; i < idx.Length; i += 3)
            {
                var a = Vector3.Transform(p[idx[i]], world);
                var b = Vector3.Transform(p[idx[i + 1]], world);
                var c = Vector3.Transform(p[idx[i + 2]], world);
                if (near.Meets(a, b, c))
                {
                    hits++;
                    first ??= $"{r.SceneObject.Name} triangle {i / 3}";
                }
            }
        }

        Assert.True(hits == 0, $"{hits} triangles of the {kind} cross the cab view's near plane, the first: {first}");
    }

    /// <summary>The cab view shows the cab (dashboard, wheel, pillars; the forklift's mast and guard)
    /// and still leaves most of the road ahead in sight.</summary>
    [Theory]
    [InlineData(VehicleKind.Truck, 0.08f, 0.35f)]
    [InlineData(VehicleKind.Forklift, 0.08f, 0.45f)]
    [InlineData(VehicleKind.CargoAircraft, 0.15f, 0.45f)]
    public void CabView_EveryKind_ShowsItsCabAndKeepsTheRoadInView(VehicleKind kind, float least, float most)
    {
        var (_, vehicle, camera) = CabView(kind);
        // Gathered once in world space, since each of the 576 rays may search the whole list.
        var triangles = new List<(Vector3 A, Vector3 B, Vector3 C)>();
        foreach (var r in vehicle.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh)
                continue;
            var world = r.Transform.LocalToWorld;
            var idx = mesh.IndexSpan;
            for (var i = 0; i < idx.Length; i += 3)
                triangles.Add((Vector3.Transform(mesh.PositionSpan[idx[i]], world), Vector3.Transform(mesh.PositionSpan[idx[i + 1]], world), Vector3.Transform(mesh.PositionSpan[idx[i + 2]], world)));
        }

        // Rays through a grid of screen points: how many meet the body's own outward faces.
        var t = camera.Transform;
        var tanH = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f);
        const int cols = 32, rows = 18;
        var covered = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                // Rays go through cell centres. Column 0 gives 0.5 / 32 * 2 - 1 = -0.969 and
                // column 31 gives 0.969, before scaling to the view's width.
                var sx = ((x + 0.5f) / cols * 2f - 1f) * tanH * Aspect;
                // Rows count from the top, so the sign is turned: row 0 gives 0.944, near the
                // upper edge.
                var sy = (1f - (y + 0.5f) / rows * 2f) * tanH;
                var dir = Vector3.Normalize(t.Forward + t.Right * sx + t.Up * sy);
                if (triangles.Exists(tri => FacingHit(t.Position, dir, tri.A, tri.B, tri.C)))
                    covered++;
            }
        }

        // The cast avoids integer division, which would give 0 for any partial cover. A least
        // share of 0.08 needs 47 of the 576 points.
        var share = covered / (float)(cols * rows);
        Assert.True(share >= least && share <= most, $"the {kind}'s own body covers {share:P0} of its cab view (between {least:P0} and {most:P0})");
    }

    /// <summary>Whether the ray meets the triangle's front (counter-clockwise) side.</summary>
    private static bool FacingHit(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var n = Vector3.Cross(e1, e2);
        // The cross product points out of the counter-clockwise side. A ray running along it meets
        // the back, and one at right angles the edge; neither counts as cover.
        if (Vector3.Dot(n, dir) >= 0f)
            return false;
        var p = Vector3.Cross(dir, e2);
        var det = Vector3.Dot(e1, p);
        // Nearly zero when the ray runs almost parallel to the triangle or the triangle has almost
        // no area; dividing by it would give meaningless numbers.
        if (MathF.Abs(det) < 1e-12f)
            return false;
        var inv = 1f / det;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(dir, q) * inv;
        // u and v are the hit's weights towards b and c, so inside means neither is negative and
        // their sum is at most 1. The last term is the distance along the ray; requiring more than
        // 0 leaves out hits behind the camera.
        return v >= 0f && u + v <= 1f && Vector3.Dot(e2, q) * inv > 0f;
    }

    [Theory]
    [InlineData(VehicleKind.Truck)]
    [InlineData(VehicleKind.Forklift)]
    [InlineData(VehicleKind.CargoAircraft)]
    public void CabView_EveryKind_LooksAheadFromInFrontOfTheDriversSeat(VehicleKind kind)
    {
        var (_, vehicle, camera) = CabView(kind);

        var local = vehicle.Transform.InverseTransformPoint(camera.Transform.Position);
        var along = Vector3.Dot(camera.Transform.Forward, vehicle.Transform.Forward);

        // For unit vectors the dot product is the cosine of the angle between them, so 0.9 allows
        // just under 26 degrees.
        Assert.True(along > 0.9f, $"the cab view should look ahead, got {along}");
        Assert.True(local.Y > 0.5f, $"the cab view at {local} should be above the ground");
    }

    /// <summary>The near plane's rectangle of the camera, in world space.</summary>
    private static NearRect NearPlane(Camera camera)
    {
        var t = camera.Transform;
        // With a near distance of 0.3 and a 58 degree field, the half height is 0.3 * tan(29°),
        // about 0.166, and the half width about 0.296.
        var halfH = camera.NearClip * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f);
        return new NearRect(t.Position + t.Forward * camera.NearClip, t.Right, t.Up, t.Forward, halfH * Aspect, halfH);
    }

    /// <summary>A rectangle with centre, unit axes and half sizes; <see cref="Meets"/> tests a triangle against it.</summary>
    private readonly record struct NearRect(Vector3 Centre, Vector3 Right, Vector3 Up, Vector3 Normal, float HalfW, float HalfH)
    {
        public bool Meets(Vector3 a, Vector3 b, Vector3 c)
        {
            var da = Vector3.Dot(a - Centre, Normal);
            var db = Vector3.Dot(b - Centre, Normal);
            var dc = Vector3.Dot(c - Centre, Normal);
            // Distances strictly on one side mean no contact. A vertex at exactly 0 touches the
            // plane, so its triangle goes on to the finer test.
            if ((da > 0f && db > 0f && dc > 0f) || (da < 0f && db < 0f && dc < 0f))
                return false;
            // The segment where the triangle crosses the plane, in the rectangle's own 2D frame.
            Span<Vector2> cut = stackalloc Vector2[3];
            var n = 0;
            Crossing(a, b, da, db, cut, ref n);
            Crossing(b, c, db, dc, cut, ref n);
            Crossing(c, a, dc, da, cut, ref n);
            if (n == 0)
                return false;
            var p = cut[0];
            var q = n > 1 ? cut[1] : cut[0];
            return SegmentMeetsBox(p, q, HalfW, HalfH);
        }

        private void Crossing(Vector3 p, Vector3 q, float dp, float dq, Span<Vector2> cut, ref int n)
        {
            // Edges wholly on one side add nothing. Equal distances are skipped because the
            // division below would be by zero, and the limit of three keeps writes inside the
            // span.
            if (n >= 3 || (dp > 0f && dq > 0f) || (dp < 0f && dq < 0f) || dp == dq)
                return;
            // The crossing's place along the edge: dp = 0.2 and dq = -0.6 give 0.2 / 0.8 = 0.25.
            var t = dp / (dp - dq);
            var x = p + (q - p) * t - Centre;
            cut[n++] = new Vector2(Vector3.Dot(x, Right), Vector3.Dot(x, Up));
        }

        private static bool SegmentMeetsBox(Vector2 p, Vector2 q, float hw, float hh)
        {
            // Clip the segment to the box (Liang–Barsky).
            var t0 = 0f;
            var t1 = 1f;
            var d = q - p;
            // Each pair states one side of the box as P * t <= Q along the segment; the first is x
            // >= -hw.
            ReadOnlySpan<(float P, float Q)> edges = [(-d.X, p.X + hw), (d.X, hw - p.X), (-d.Y, p.Y + hh), (d.Y, hh - p.Y)];
            foreach (var (ep, eq) in edges)
            {
                if (MathF.Abs(ep) < 1e-9f)
                {
                    // The segment runs parallel to this side, so a negative Q puts all of it
                    // outside; otherwise the side sets no limit.
                    if (eq < 0f)
                        return false;
                    continue;
                }
                var r = eq / ep;
                // A negative P means the segment enters across this side, a positive one that it
                // leaves. From x = -3 with d.X = 4 and hw = 1, it enters at -2 / -4 = 0.5 and
                // leaves at 4 / 4 = 1.
                if (ep < 0f)
                    t0 = MathF.Max(t0, r);
                else
                    t1 = MathF.Min(t1, r);
                // Entering after leaving means no part lies inside; equality, a mere touch, still
                // counts as meeting.
                if (t0 > t1)
                    return false;
            }
            return true;
        }
    }
}
