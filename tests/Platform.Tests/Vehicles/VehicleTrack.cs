using System.Numerics;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

/// <summary>A vehicle on a flat road (or a slope) with scripted input, stepped in physics steps.</summary>
internal sealed class VehicleTrack
{
    public VehicleTrack(VehicleKind kind, float slopePercent = 0f)
    {
        Scene = new PhysicsScene();
        var ground = Scene.Object("Ground", new Vector3(0f, -0.5f, 0f));
        var slope = MathF.Atan(slopePercent / 100f);
        // Tilted about x: the road climbs towards +z.
        ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope);
        ground.AddComponent<BoxCollider>().Size = new Vector3(3000f, 1f, 3000f);
        var start = new Vector3(0f, 1.5f, 0f);
        Vehicle = VehicleFactory.Create(Scene.Host.ActiveScene, kind, BoxModels.For(kind), start, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope));
        Scene.Step();
    }

    public PhysicsScene Scene { get; }

    public VehicleController Vehicle { get; }

    public Rigidbody Body => Vehicle.Body!;

    public float Seconds => Scene.Physics.StepCount * 0.01f;

    /// <summary>Lets it settle on its springs for <paramref name="seconds"/>.</summary>
    public VehicleTrack Settle(float seconds = 2f)
    {
        Drive(DriveInput.None, seconds);
        return this;
    }

    public void Drive(DriveInput input, float seconds)
    {
        var steps = (int)MathF.Round(seconds / 0.01f);
        for (var i = 0; i < steps; i++)
        {
            Vehicle.Input = input;
            Scene.Step();
        }
    }

    /// <summary>Drives with <paramref name="input"/> until <paramref name="until"/> holds; the seconds it took, or NaN.</summary>
    public float DriveUntil(DriveInput input, Func<bool> until, float maxSeconds)
    {
        var start = Seconds;
        while (Seconds - start < maxSeconds)
        {
            if (until())
                return Seconds - start;
            Vehicle.Input = input;
            Scene.Step();
        }
        return float.NaN;
    }

    public float UprightDot => Vector3.Dot(Body.TransformDirection(Vector3.UnitY), Vector3.UnitY);
}
