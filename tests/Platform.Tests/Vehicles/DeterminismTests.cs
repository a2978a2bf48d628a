/*
 * Checks that the same recorded driving gives the same physics result at any of three frame rates,
 * and that the hash notices a change in the input. Run builds the world, plays a recording on the
 * truck and returns the hash that HashAtStep takes at a fixed physics step.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

public sealed class DeterminismTests
{
    /// <summary>
    /// Steps of 0.01 s, so a 30 fps frame covers several and a 144 fps frame less than one.
    /// </summary>
    private const int Steps = 1000; // 10 s of game time

    private static DriveRecording Recording() => new DriveRecording()
        .At(0.0, new DriveInput(1f, 0f, 0f, 0f))
        .At(3.0, new DriveInput(0.6f, 0f, 0.8f, 0f))
        .At(5.2, new DriveInput(0f, 1f, -0.4f, 0f))
        .At(6.5, new DriveInput(1f, 0f, -1f, 0.5f))
        .At(8.0, new DriveInput(0f, 0.3f, 0f, 1f));

    /// <summary>Runs the recording at a frame rate and returns the pose hash after exactly <see cref="Steps"/> physics steps.</summary>
    private static ulong Run(float fps, DriveRecording recording)
    {
        var s = new PhysicsScene(frameStep: 1f / fps);
        s.Ground();
        var scene = s.Host.ActiveScene;
        var truck = VehicleFactory.Create(scene, VehicleKind.Truck, BoxModels.For(VehicleKind.Truck), new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        truck.SceneObject.AddComponent<RecordedDriver>().Recording = recording;
        VehicleFactory.Create(scene, VehicleKind.Forklift, BoxModels.For(VehicleKind.Forklift), new Vector3(8f, 0.6f, 30f), Quaternion.Identity);
        for (var i = 0; i < 12; i++)
        {
            // Three columns at x = -2, 0 and 2 and four rows from z = 25, 3 m apart; cone 7 stands
            // at (0, 0.4, 31).
            var cone = s.Object("Cone" + i, new Vector3(-2f + i % 3 * 2f, 0.4f, 25f + i / 3 * 3f));
            s.Body(cone, mass: 4f);
            s.Box(cone, new Vector3(0.4f, 0.8f, 0.4f));
        }
        var probe = s.Engine.CreateObject("HashProbe").AddComponent<HashAtStep>();
        // A zero-length first frame starts everything before the first physics step, whatever the frame rate.
        s.Engine.Frame(0f);
        s.Host.RunUntil(() => probe.Hash.HasValue, 20f);
        // Zero means step 1000 was not reached in 20 s. The test on frame rates rejects it first,
        // as three failed runs would otherwise agree.
        return probe.Hash ?? 0;
    }

    [Fact]
    public void Recording_RunAt30_60And144Fps_GivesTheSamePoseHash()
    {
        var at30 = Run(30f, Recording());
        var at60 = Run(60f, Recording());
        var at144 = Run(144f, Recording());

        Assert.NotEqual(0UL, at30);
        Assert.Equal(at30, at60);
        Assert.Equal(at30, at144);
    }

    [Fact]
    public void Recording_SteeringChangedOnce_GivesADifferentHash()
    {
        // The change falls at step 900. If Steps were 900 or less, the hash would be taken before
        // it could matter.
        var changed = Recording().At(9.0, new DriveInput(0f, 0f, 1f, 0f));

        Assert.NotEqual(Run(60f, Recording()), Run(60f, changed));
    }

    private sealed class HashAtStep : Behaviour
    {
        public ulong? Hash { get; private set; }

        protected override void FixedUpdate()
        {
            // Looked at in FixedUpdate because a slow frame runs several steps, and a check made
            // once a frame could skip step 1000.
            if (Hash is null && Engine.Physics.StepCount == Steps)
                Hash = Engine.Physics.PoseHash();
        }
    }
}
