using System.Numerics;
using BenchmarkDotNet.Attributes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Benchmarks.Physics;

/// <summary>
/// One frame (one physics step) of a truck circling on a flat road with skid marks attached: wheel
/// rays, suspension, tyres, gears and skid-mark recording. The drive should allocate nothing per step.
/// </summary>
[MemoryDiagnoser]
public class VehicleStepBenchmarks
{
    private const float Dt = 0.01f;

    private HeadlessHost _host = null!;
    private VehicleController _vehicle = null!;

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Add("bench", _ => { });
        _host = new HeadlessHost(registry, Dt);
        _host.Load("bench");
        var scene = _host.ActiveScene;
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(3000f, 1f, 3000f);
        var marks = scene.CreateObject("SkidMarks").AddComponent<SkidMarks>();
        _vehicle = VehicleFactory.Create(scene, VehicleKind.Truck, VehicleModels.For(VehicleKind.Truck), new Vector3(0f, 1.2f, 0f), Quaternion.Identity, marks);
        _vehicle.Input = new DriveInput(1f, 0f, 0.4f, 0f);
        // Up to speed and sliding, so every path of the step (skid segments included) has run once.
        _host.Step(600);
        _vehicle.HandbrakeInput = 1f;
        _host.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Engine.GetSystem<PhysicsSystem>()?.Dispose();

    [Benchmark]
    public void DriveStep() => _host.Step();
}
