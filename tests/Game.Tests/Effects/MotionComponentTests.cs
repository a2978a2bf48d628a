/*
 * Runs the components that move or turn their own object on a headless scene and compares the
 * resulting pose with one worked out by hand. Rotate is checked per frame, MovingCam per leg of
 * its path, and LookAtCamera before and after its camera moves. The frame step is chosen per test,
 * since some results depend on the frame count and others on game time.
 */
using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Effects;

/// <summary>The components that move or turn their own object: Rotate, MovingCam, LookAtCamera.</summary>
public sealed class MotionComponentTests
{
    /// <summary>Frame rate, time scale, seconds of host time and the degrees turned.</summary>
    public static TheoryData<int, float, float, float> Spins => new()
    {
        { 60, 1f, 1f, 60f },
        { 30, 1f, 1f, 30f },
        { 60, 0f, 0.5f, 30f },
    };

    /// <summary>
    /// The turn is one degree per frame, not per second: one second gives 60° at 60 frames per
    /// second but 30° at 30. A time scale of zero doesn't stop it, so half a second at 60 still
    /// gives 30°.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spins))]
    public void Rotate_EveryFrame_TurnsOneDegreeAboutItsOwnRightAxis(int fps, float timeScale, float seconds, float degrees)
    {
        var s = new EffectsScene(1f / fps);
        var dish = s.Object("Dish");
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        dish.Transform.Rotation = facing;
        dish.AddComponent<Rotate>();
        s.Engine.Time.TimeScale = timeScale;

        s.Run(seconds);

        // With the turn on the right of the product it is applied first, in the dish's own frame,
        // so the axis is the dish's right and not the world's.
        var expected = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
        // A quaternion and its negative are the same rotation, hence the absolute value. The
        // threshold allows about half a degree, so a single frame too many or too few fails.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, dish.Transform.Rotation)) > 0.99999f,
            $"expected {degrees}° about the dish's own right axis, got {dish.Transform.Rotation}");
    }

    private static (EffectsScene S, MovingCam Cam) Loop(params Vector3[] points)
    {
        var s = new EffectsScene(1f / 50f);
        var cam = s.Object("Cam", new Vector3(0f, 2f, 0f)).AddComponent<MovingCam>();
        cam.target = [.. points.Select((p, i) => s.Object("Point" + i, p).Transform)];
        return (s, cam);
    }

    [Fact]
    public void MovingCam_ThreePoints_TravelsEachLegInItsLengthInSecondsAndLoops()
    {
        // From the start (0, 2, 0): legs of 3, 4, 5 and back to the first point, 5.
        var (s, cam) = Loop(new Vector3(3f, 2f, 0f), new Vector3(3f, 2f, 4f), new Vector3(0f, 2f, 0f));
        var turning = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        cam.Transform.Rotation = turning;
        var headings = new List<(int Point, float At)>();
        // No heading is -1, so the first frame records point 0 as well.
        var last = -1;
        for (var frame = 1; frame <= 50 * 18; frame++)
        {
            s.Step();
            if (cam.Heading != last)
                headings.Add((last = cam.Heading, frame / 50f));
        }

        Assert.Equal([0, 1, 2, 0, 1], headings.Select(h => h.Point));
        // Speed is one unit per second, so arrivals add up the legs: 3, then 3 + 4 = 7, then 7 + 5
        // = 12, then 3 more from (0, 2, 0) to the first point = 15. The next change would come at
        // 19, after the 18 seconds run here.
        float[] arrivals = [0f, 3f, 7f, 12f, 15f];
        for (var i = 1; i < arrivals.Length; i++)
            Assert.Equal(arrivals[i], headings[i].At, 1);
        Assert.Equal(turning, cam.Transform.Rotation);
    }

    [Fact]
    public void MovingCam_OnePoint_TravelsThereAndStays()
    {
        // The only leg is 2 long and takes 2 seconds, so one second in the camera is at z = 1.
        var (s, cam) = Loop(new Vector3(0f, 2f, 2f));

        s.Run(1f);
        var halfway = cam.Transform.Position;
        s.Run(5f);

        Assert.Equal(1f, halfway.Z, 2);
        Assert.Equal(new Vector3(0f, 2f, 2f), cam.Transform.Position);
        Assert.Equal(0, cam.Heading);
    }

    [Fact]
    public void MovingCam_TimeScaleZero_StaysPut()
    {
        // A leg of 10 takes 10 seconds, so the camera is still under way when time stops.
        var (s, cam) = Loop(new Vector3(10f, 2f, 0f));
        s.Run(1f);
        var held = cam.Transform.Position;

        s.Engine.Time.TimeScale = 0f;
        s.Run(2f);

        Assert.Equal(held, cam.Transform.Position);
    }

    /// <summary>Whether to face only once, and whether the sign names its camera (else the main one).</summary>
    public static TheoryData<bool, bool> Facings => new()
    {
        { false, true },
        { false, false },
        { true, true },
        { true, false },
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void LookAtCamera_CameraMoves_SignFollowsUnlessToldToLookOnce(bool lookOnlyOnAwake, bool named)
    {
        var s = new EffectsScene();
        var main = s.Object("Main", new Vector3(0f, 1f, -10f)).AddComponent<Camera>();
        var sign = s.Object("Sign", new Vector3(0f, 1f, 0f)).AddComponent<LookAtCamera>();
        // This is the only camera in the scene, so with no camera named the sign has to find the
        // same one.
        sign.lookAtCamera = named ? main : null;
        sign.lookOnlyOnAwake = lookOnlyOnAwake;
        s.Step();
        var first = sign.Transform.Forward;

        main.Transform.Position = new Vector3(10f, 1f, 0f);
        s.Step();

        // The camera starts at z = -10, so the sign first faces -Z; moved to x = 10 it draws the
        // sign to +X, unless the sign looks only once.
        Assert.Equal(-1f, first.Z, 4);
        var expected = lookOnlyOnAwake ? -Vector3.UnitZ : Vector3.UnitX;
        Assert.True(Vector3.Distance(expected, sign.Transform.Forward) < 1e-4f, $"forward {sign.Transform.Forward}");
        Assert.Equal(1f, sign.Transform.Up.Y, 4);
    }
}
