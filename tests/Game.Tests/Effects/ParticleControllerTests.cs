/*
 * Exercises particle_controller through whole volleys: tracers climb from the start to their aim
 * points, explode, stand for four seconds and are cleared together before the next volley fires.
 * BarrageFixture builds the barrage and steps it, and FramesUntil turns events into frame counts
 * that are compared with seconds through Dt. Targets below the start explode on the launch frame,
 * which keeps tests about templates, rotation and reuse short.
 */
using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Effects;

public sealed class ParticleControllerTests
{
    private const float Dt = BarrageFixture.Dt;

    /// <summary>Target heights (the start is at 0) and the seconds until every tracer has exploded.</summary>
    public static TheoryData<string, float[], float> Volleys => new()
    {
        { "one target 10 up climbs for 20 s", [10f], 20f },
        { "two targets share the clock: about 10 s", [10f, 10f], 10f },
        { "four targets: about 5 s", [10f, 10f, 10f, 10f], 5f },
        { "a target below the start explodes at launch", [-2f], 0f },
    };

    /// <summary>
    /// Flight time falls with the number of targets: 10 up takes about 20 s for one, 20 / 2 = 10 s
    /// for two and 20 / 4 = 5 s for four. A target at -2 is already passed at launch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Volleys))]
    public void Volley_Targets_ExplodeOnTheFrameAfterReachingTheirAimPoints(string setup, float[] heights, float seconds)
    {
        var f = new BarrageFixture([.. heights.Select((h, i) => new Vector3(i * 3f, h, 5f))]);
        var last = heights.Length - 1;

        var reached = f.FramesUntil(() => f.Barrage.TracerAt(last) is { } t && t.Transform.Position.Y >= heights[last]);
        // A climbing tracer shows at its aim point for one frame before exploding, so one more
        // step is needed. The launch case has exploded already.
        if (seconds > 0f)
        {
            Assert.False(f.Exploded(last), $"{setup}: exploded on the frame it arrived");
            f.Step();
        }

        Assert.True(Math.Abs(reached * Dt - seconds) <= 2 * Dt, $"{setup}: reached after {reached * Dt:F3} s");
        for (var i = 0; i < heights.Length; i++)
        {
            Assert.True(f.Exploded(i), $"{setup}: tracer {i} has not exploded");
            Assert.Equal(f.Barrage.AimPointOf(i), f.Barrage.ExplosionAt(i)!.Transform.Position);
        }
        // A tracer that explodes at launch hasn't moved, so it is still at the start, the origin.
        var expectedTracerAt = seconds == 0f ? Vector3.Zero : f.Barrage.AimPointOf(last);
        Assert.Equal(expectedTracerAt, f.TracerPosition(last));
    }

    [Fact]
    public void Volley_LastTracerExploded_NextVolleyFiresFourSecondsLater()
    {
        var f = new BarrageFixture([new Vector3(0f, 10f, 5f)]);
        f.FramesUntil(() => f.Exploded(0));
        var tracer = f.Barrage.TracerAt(0)!;

        var cleared = f.FramesUntil(() => !f.Exploded(0));
        // Read before the next step, because the following frame already shows the new volley.
        var hiddenBetween = !tracer.ActiveInHierarchy;
        f.Step();

        Assert.True(Math.Abs(cleared * Dt - 4f) <= Dt, $"cleared after {cleared * Dt:F3} s");
        Assert.True(hiddenBetween, "the volley's tracer is cleared away with its explosion");
        Assert.True(f.Barrage.TracerAt(0)!.ActiveInHierarchy, "the next volley's tracer is showing");
        // Climbing 10 in 20 s averages about 0.0083 a frame, so this range fits a tracer one frame
        // into its flight, neither waiting at the start nor two frames up.
        Assert.InRange(f.TracerPosition(0).Y, 1e-4f, 0.01f);
        Assert.True(f.Barrage.TracerAt(0)!.GetComponent<ParticleSystem>()!.IsPlaying, "its trail plays again");
    }

    /// <summary>
    /// The wait runs from the explosion of the last tracer in the list, whatever the others are
    /// doing. Tracer 0 is still climbing when the four seconds end, and the reset takes it away
    /// too.
    /// </summary>
    [Fact]
    public void Reset_HighestIndexTracerExploded_ClearsTheOthersInFlightWithoutExploding()
    {
        // Tracer 1 aims below the start and explodes at once; tracer 0 alone needs 20 s.
        var f = new BarrageFixture([new Vector3(0f, 10f, 5f), new Vector3(3f, -1f, 5f)]);
        f.Step();
        Assert.True(f.Exploded(1));

        var reset = f.FramesUntil(() => !f.Exploded(1));

        Assert.True(Math.Abs(reset * Dt - 4f) <= Dt, $"reset after {reset * Dt:F3} s");
        Assert.False(f.Exploded(0), "the tracer still in flight left no explosion");
        Assert.Equal(0, f.Showing("Tracer"));
        f.Step();
        Assert.Equal(2, f.Showing("Tracer"));
        Assert.True(f.TracerPosition(0).Y < 1f, "tracer 0 starts its flight again from the bottom");
    }

    [Fact]
    public void Volleys_ThreeTemplates_UsedInTurnAndWrapAround()
    {
        var f = new BarrageFixture([new Vector3(0f, -1f, 5f), new Vector3(2f, -1f, 5f)], templates: 3);
        var used = new List<string>();

        // Five volleys over three templates pass the end of the list once, so the fourth is Boom0
        // again.
        for (var volley = 0; volley < 5; volley++)
        {
            f.FramesUntil(() => f.Exploded(0));
            Assert.Equal(f.Barrage.ExplosionAt(0)!.Name, f.Barrage.ExplosionAt(1)!.Name);
            used.Add(f.Barrage.ExplosionAt(0)!.Name);
            // Waits for the clearing, or the next round would count the same explosion twice.
            f.FramesUntil(() => !f.Exploded(0));
        }

        Assert.Equal(["Boom0", "Boom1", "Boom2", "Boom0", "Boom1"], used);
    }

    [Fact]
    public void Volley_ExplosionsTakeTheFirstTargetsRotation()
    {
        var f = new BarrageFixture([new Vector3(0f, -1f, 5f), new Vector3(2f, -1f, 5f)]);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        f.Barrage.targets[0].Rotation = turn;
        // A different rotation on the second target shows whether its explosion took that one or
        // the first target's.
        f.Barrage.targets[1].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);

        f.Step();

        Assert.Equal(turn, f.Barrage.ExplosionAt(0)!.Transform.Rotation);
        Assert.Equal(turn, f.Barrage.ExplosionAt(1)!.Transform.Rotation);
    }

    /// <summary>
    /// Range 3 draws whole numbers from -3 up to 2, the upper end excluded, while range 0 leaves
    /// the targets as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, -3, 2)]
    public void AimPoints_RangeOfRandom_AddWholeOffsetsFromMinusRangeBelowRange(int range, int lowest, int highest)
    {
        // Forty targets give 120 offsets, enough that both extremes are all but certain to turn
        // up. The fractional coordinates show that a whole number is added to the target, not that
        // the aim point is rounded.
        var targets = Enumerable.Range(0, 40).Select(i => new Vector3(i * 0.5f, 10.25f, -3.5f)).ToArray();
        var f = new BarrageFixture(targets, rangeOfRandom: range);
        f.Step();

        var offsets = new List<float>();
        for (var i = 0; i < targets.Length; i++)
        {
            var d = f.Barrage.AimPointOf(i) - targets[i];
            offsets.AddRange([d.X, d.Y, d.Z]);
        }

        Assert.All(offsets, o => Assert.Equal(MathF.Round(o), o, 4));
        Assert.Equal(lowest, offsets.Min(), 4);
        Assert.Equal(highest, offsets.Max(), 4);
    }

    [Fact]
    public void TimeScaleZero_TracersHoldAndTheWaitStands()
    {
        var f = new BarrageFixture([new Vector3(0f, 10f, 5f), new Vector3(3f, -1f, 5f)]);
        // 120 frames are two seconds, half of the four-second wait that tracer 1's explosion
        // began.
        f.Step(120);
        var flying = f.TracerPosition(0);

        f.S.Engine.Time.TimeScale = 0f;
        // Ten seconds of host time would outlast the wait if it didn't follow the time scale.
        f.Step(600);

        Assert.Equal(flying, f.TracerPosition(0));
        Assert.True(f.Exploded(1), "no reset while frozen, however long");
        f.S.Engine.Time.TimeScale = 1f;
        f.Step();
        Assert.True(f.TracerPosition(0).Y > flying.Y);
    }

    [Fact]
    public void Flight_StartMovedSinceReset_TracerJumpsToTheOldLine()
    {
        var f = new BarrageFixture([new Vector3(0f, 10f, 0f)]);
        f.Step();
        // The flight line is fixed when the volley is set up, so moving the start mid-flight
        // leaves the tracer at x = 0.
        f.Barrage.startpos.Position = new Vector3(50f, 0f, 0f);

        f.Step();

        Assert.Equal(0f, f.TracerPosition(0).X, 4);
    }

    [Fact]
    public void Volleys_AfterEveryTemplateWasUsed_ReuseTheirCopies()
    {
        var f = new BarrageFixture([new Vector3(0f, -1f, 5f), new Vector3(2f, -1f, 5f)], templates: 3);
        // An explosion appears on the launch frame, so each wait spans a whole volley and ends on
        // the frame that clears it. Three volleys use each template once, after which the object
        // count must stop growing.
        for (var volley = 0; volley < 3; volley++)
            f.FramesUntil(() => !f.Exploded(0));
        var objects = f.S.Engine.Scenes.ActiveScene.RootObjects.Count;

        for (var volley = 0; volley < 6; volley++)
            f.FramesUntil(() => !f.Exploded(0));

        Assert.Equal(objects, f.S.Engine.Scenes.ActiveScene.RootObjects.Count);
        Assert.Equal(0, f.Showing("Boom0") + f.Showing("Boom1") + f.Showing("Boom2"));
    }
}
