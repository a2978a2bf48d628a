/*
 * Checks raycasts and sphere casts: what they report, and how range, layer mask, triggers, an
 * ignored body and a mass limit change what is hit. Most tests use a shared layout with a trigger
 * zone in front of a wall, and the others build a small scene of their own. Scenes are stepped
 * once after they are built and before the first query.
 */
using System.Numerics;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Tests.Physics;

public sealed class QueryTests
{
    private static PhysicsScene WithWallAndZone()
    {
        var s = new PhysicsScene();
        s.Ground();
        // The wall is 1 m deep and centred on z = 10, so its near face is at 9.5. The zone spans
        // 4.5 to 5.5, so a ray along +z from the origin meets it first.
        var wall = s.Object("Wall", new Vector3(0f, 1f, 10f));
        wall.Layer = 2;
        s.Box(wall, new Vector3(4f, 2f, 1f));
        var zone = s.Object("Zone", new Vector3(0f, 1f, 5f));
        s.Box(zone, new Vector3(4f, 2f, 1f), trigger: true);
        s.Step();
        return s;
    }

    [Fact]
    public void Raycast_TowardsWall_ReportsPointNormalDistanceAndCollider()
    {
        var s = WithWallAndZone();

        var hit = s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var h, 50f);

        Assert.True(hit);
        Assert.Equal("Wall", h.Collider.Name);
        Assert.Equal(9.5f, h.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 9.5f), h.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, h.Normal, new Vector3Comparer(1e-3f));
    }

    /// <summary>
    /// A range of 9 ends before the face at 9.5, and a mask of layer 0 leaves out the wall in layer
    /// 2. With triggers on, the zone is nearer than the wall and wins.
    /// </summary>
    public static TheoryData<string, float, int, bool, string?> Cases => new()
    {
        { "short ray stops before the wall", 9f, LayerMask.All, false, null },
        { "mask without the wall's layer", 50f, LayerMask.Of(0), false, null },
        { "triggers hit on request", 50f, LayerMask.All, true, "Zone" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Raycast_Filters_DecideWhatIsHit(string why, float max, int mask, bool triggers, string? expected)
    {
        var s = WithWallAndZone();

        s.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var h, max, mask, hitTriggers: triggers);

        // A miss leaves no collider in the hit, so the null-conditional read gives null to compare
        // with the expected null.
        Assert.True(expected == h.Collider?.Name, why);
    }

    [Fact]
    public void Raycast_IgnoringOwnBody_HitsGroundBelow()
    {
        var s = new PhysicsScene();
        s.Ground();
        var car = s.Object("Car", new Vector3(0f, 1f, 0f));
        var rb = s.Body(car, kinematic: true);
        s.Box(car, Vector3.One);
        s.Step();

        // The ray starts at the centre of the car, so without the ignore argument the car itself
        // is what it reports.
        s.Physics.Raycast(new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var own, 5f);
        s.Physics.Raycast(new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var past, 5f, ignore: rb);

        Assert.Equal("Car", own.Collider.Name);
        Assert.Equal("Ground", past.Collider.Name);
        Assert.Equal(1f, past.Distance, 3);
    }

    /// <summary>
    /// The limit of 150 is exclusive: a mass of exactly 150 is not lighter, so the crate is hit.
    /// </summary>
    public static TheoryData<string, float, bool, string> PassLighterCases => new()
    {
        { "a light loose box is passed through to the ground", 6f, false, "Ground" },
        { "as heavy as the limit or more, it is hit", 150f, false, "Crate" },
        { "a kinematic body is hit whatever its mass", 6f, true, "Crate" },
    };

    [Theory]
    [MemberData(nameof(PassLighterCases))]
    public void Raycast_PassLighterThan_PassesOnlyLightMovingBodies(string why, float mass, bool kinematic, string expected)
    {
        var s = new PhysicsScene();
        s.Ground();
        var crate = s.Object("Crate", new Vector3(0f, 0.5f, 0f));
        s.Body(crate, mass, kinematic);
        s.Box(crate, Vector3.One);
        s.Step();

        s.Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var h, 10f, passLighterThan: 150f);

        Assert.True(expected == h.Collider?.Name, why);
    }

    [Fact]
    public void SphereCast_TowardsWall_StopsWhereTheSphereTouches()
    {
        var s = WithWallAndZone();

        var hit = s.Physics.SphereCast(new Vector3(0f, 1f, 0f), 0.5f, Vector3.UnitZ, out var h, 50f);

        Assert.True(hit);
        Assert.Equal("Wall", h.Collider.Name);
        // The distance is how far the sphere's centre moves: 9.5 to the wall's face, less the
        // radius of 0.5.
        Assert.Equal(9f, h.Distance, 2);
    }

    [Fact]
    public void Raycast_StaticMeshRamp_HitsTheSlope()
    {
        var s = new PhysicsScene();
        var ramp = s.Object("Ramp", Vector3.Zero);
        var mesh = ramp.AddComponent<MeshCollider>();
        // A 10 m long ramp rising 2 m along +z, 4 m wide.
        mesh.SetMesh([new(-2, 0, 0), new(2, 0, 0), new(-2, 2, 10), new(2, 2, 10)], [0, 2, 1, 1, 2, 3]);
        s.Step();

        var hit = s.Physics.Raycast(new Vector3(0.7f, 5f, 5f), -Vector3.UnitY, out var h, 10f);

        Assert.True(hit);
        // Halfway along, at z = 5, the ramp is 1 m high, so a ray from y = 5 travels 4 m.
        Assert.Equal(4f, h.Distance, 2);
        // Rising 2 m over 10 m gives an upward normal of about (0, 0.98, -0.20).
        Assert.True(h.Normal.Y > 0.9f && h.Normal.Z < 0f, $"normal {h.Normal} should lean back down the ramp");
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
