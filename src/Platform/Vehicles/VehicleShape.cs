using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// The geometry an autopilot steers by, read from a vehicle's wheels: the axle that does not steer
/// (the rear of a car or truck, the front of a rear-steered forklift), the wheelbase, how much of
/// the steering the steered wheels take, and the footprint of its solid box colliders.
/// Read once per vehicle: it allocates.
/// </summary>
internal readonly record struct VehicleShape(float FixedAxleZ, float Wheelbase, float SteerFactor, float HalfLength, float HalfWidth)
{
    /// <summary>The shortest lookahead that steers smoothly: most of a wheelbase.</summary>
    public float MinLookahead => MathF.Max(2.5f, 0.8f * Wheelbase);

    public static VehicleShape Of(VehicleController vehicle)
    {
        float fixedZ = 0f, steeredZ = 0f, factor = 0f, halfLength = 1f, halfWidth = 0.5f;
        int fixedCount = 0, steeredCount = 0;
        var transform = vehicle.Transform;
        foreach (var box in vehicle.SceneObject.GetComponentsInChildren<BoxCollider>())
        {
            if (box.IsTrigger)
                continue;
            var c = transform.InverseTransformPoint(box.Transform.TransformPoint(box.Center));
            halfLength = MathF.Max(halfLength, MathF.Abs(c.Z) + box.Size.Z * 0.5f);
            halfWidth = MathF.Max(halfWidth, MathF.Abs(c.X) + box.Size.X * 0.5f);
        }
        var wheels = vehicle.Wheels;
        for (var i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            var p = transform.InverseTransformPoint(w.Transform.Position);
            halfLength = MathF.Max(halfLength, MathF.Abs(p.Z) + w.Radius);
            if (MathF.Abs(w.SteerFactor) < 1e-3f)
            {
                fixedZ += p.Z;
                fixedCount++;
            }
            else
            {
                steeredZ += p.Z;
                steeredCount++;
                factor = MathF.Max(factor, MathF.Abs(w.SteerFactor));
            }
        }
        if (fixedCount == 0 || steeredCount == 0)
            return new VehicleShape(0f, 2.5f, factor > 0f ? factor : 1f, halfLength, halfWidth);
        fixedZ /= fixedCount;
        steeredZ /= steeredCount;
        return new VehicleShape(fixedZ, MathF.Max(0.5f, MathF.Abs(steeredZ - fixedZ)), factor, halfLength, halfWidth);
    }
}
