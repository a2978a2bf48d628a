/*
 * Runs vehicles on flat ground and checks what accompanies their motion: skid marks, brake lights,
 * engine pitch and the fork. The truck tests start from Truck(), which returns a settled truck
 * wired to skid marks and an engine sound, and then use Drive to hold one input for a time. Most
 * read a value before the manoeuvre and compare it with the one after. The fork test builds its
 * own forklift.
 */
using System.Numerics;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

public sealed class VehicleEffectsTests
{
    private static (PhysicsScene S, VehicleController Truck, SkidMarks Marks) Truck()
    {
        var s = new PhysicsScene();
        s.Ground(2000f);
        var marks = s.Engine.CreateObject("SkidMarks").AddComponent<SkidMarks>();
        var truck = VehicleFactory.Create(s.Host.ActiveScene, VehicleKind.Truck, BoxModels.For(VehicleKind.Truck), new Vector3(0f, 1.2f, 0f), Quaternion.Identity, marks);
        var sound = truck.SceneObject.AddComponent<AudioSource>();
        sound.Clip = EngineSound.Clip;
        truck.EngineSound = sound;
        // Settles the truck with its sound already attached, so a pitch read straight afterwards
        // is the idle one.
        s.Step(100);
        return (s, truck, marks);
    }

    /// <summary>
    /// Counts 100 steps to the second, so 1.5 s is 150 steps, and sets the input again before every
    /// step.
    /// </summary>
    private static void Drive(PhysicsScene s, VehicleController v, DriveInput input, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 100); i++)
        {
            v.Input = input;
            s.Step();
        }
    }

    [Fact]
    public void SkidMarks_StraightRunThenHandbrakeTurn_MarkOnlyTheSlide()
    {
        var (s, truck, marks) = Truck();

        Drive(s, truck, new DriveInput(1f, 0f, 0f, 0f), 6f);
        // Must be read before the turn. With this count at 0, all later segments belong to the
        // slide.
        var straight = marks.SegmentCount;
        Drive(s, truck, new DriveInput(0f, 0f, 1f, 1f), 2f);

        Assert.Equal(0, straight);
        Assert.True(marks.SegmentCount > 10, $"{marks.SegmentCount} segments after the slide");
    }

    [Fact]
    public void Lights_BrakePedal_LightsTheBrakeLights()
    {
        var (s, truck, _) = Truck();
        var lights = truck.GetComponent<VehicleLights>()!;
        Drive(s, truck, new DriveInput(1f, 0f, 0f, 0f), 3f);
        var cruising = lights.BrakeLightsLit;

        Drive(s, truck, new DriveInput(0f, 1f, 0f, 0f), 0.5f);

        Assert.False(cruising);
        Assert.True(lights.BrakeLightsLit);
        Assert.Equal(lights.BrakeColor, lights.BrakeLights[0].Material.Emission);
    }

    [Fact]
    public void EngineSound_PullingAway_PitchRisesWithRevs()
    {
        var (s, truck, _) = Truck();
        var idle = truck.EngineSound!.Pitch;

        Drive(s, truck, new DriveInput(1f, 0f, 0f, 0f), 1.5f);

        Assert.True(truck.EngineSound.IsPlaying);
        Assert.True(truck.EngineSound.Pitch > idle + 0.2f, $"pitch {idle:F2} -> {truck.EngineSound.Pitch:F2}");
    }

    [Fact]
    public void Fork_RaiseKeyHeld_LiftsTheForkAndItsCollider()
    {
        var s = new PhysicsScene();
        s.Ground();
        var forklift = VehicleFactory.Create(s.Host.ActiveScene, VehicleKind.Forklift, BoxModels.For(VehicleKind.Forklift), new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        var fork = forklift.GetComponent<ForkLift>()!;
        s.Step(50);

        // Set once and left in place for all 500 steps.
        fork.LiftInput = 1f;
        s.Step(500);

        // Compared to two decimals.
        Assert.Equal(fork.MaxHeight, fork.Height, 2);
        // The ray starts 5 up and 1.75 ahead in the forklift's own frame and goes straight down.
        // Meeting the fork first shows that its collider is there to be hit, not just that the
        // height value changed.
        var top = forklift.Body!.TransformPoint(new Vector3(0f, 5f, 1.75f));
        Assert.True(s.Physics.Raycast(top, -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("Fork", hit.Collider.Name);
    }
}
