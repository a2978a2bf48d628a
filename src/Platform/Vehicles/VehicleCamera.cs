using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// The chase camera. After every frame (LateUpdate) it eases its <see cref="Camera"/> towards a
/// point behind and above <see cref="PlayerVehicle"/>, looking down at <see cref="PitchAngle"/>,
/// and pulls in rather than pass through what stands between (a sphere cast). Without a target
/// it stays where it is. C cycles chase, high and bonnet views. The driving controls steer the
/// vehicle that the live camera follows.
/// </summary>
public sealed class VehicleCamera : Behaviour
{
    private bool _snap = true;

    /// <summary>0 to 1: how far the chase view has risen over the vehicle because a wall is close behind.</summary>
    private float _rise;

    /// <summary>Degrees more the chase view looks down when fully risen.</summary>
    private const float RisePitch = 62f;

    /// <summary>The vehicle followed; null after <see cref="RemoveTarget"/>.</summary>
    public VehicleController? PlayerVehicle { get; set; }

    /// <summary>The camera that is moved; this object's own camera when not set. Swap it freely.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Third-person pitch: degrees the view looks down.</summary>
    public float PitchAngle { get; set; } = 12f;

    /// <summary>Third-person height above the vehicle's origin, metres.</summary>
    public float Height { get; set; } = 3.2f;

    /// <summary>Top view: height above the vehicle, metres; enough to frame it and the ground round it.</summary>
    public float TopHeight { get; set; } = 17f;

    /// <summary>Distance behind the vehicle, metres.</summary>
    public float Distance { get; set; } = 8f;

    /// <summary>How quickly the camera catches up (per second); higher is stiffer.</summary>
    public float Smoothing { get; set; } = 6f;

    /// <summary>How quickly it swings round behind a turning vehicle (per second).</summary>
    public float RotationSmoothing { get; set; } = 4f;

    public CameraView View { get; set; } = CameraView.Chase;

    /// <summary>Whether the Camera binding (C by default) cycles the views.</summary>
    public bool CycleWithKey { get; set; } = true;

    /// <summary>Closest the camera comes to the vehicle when something is in the way.</summary>
    public float MinDistance { get; set; } = 1.5f;

    /// <summary>Layers that the camera will not pass through.</summary>
    public int ObstacleMask { get; set; } = LayerMask.All;

    public bool IsFollowing => EngineObject.Exists(PlayerVehicle);

    /// <summary>Stops following: the camera stays where it is.</summary>
    public void RemoveTarget()
    {
        PlayerVehicle = null;
        if (Camera is not null)
            Camera.ShadowFocus = null;
    }

    /// <summary>Follows <paramref name="vehicle"/>, jumping straight behind it.</summary>
    public void SetTarget(VehicleController vehicle)
    {
        PlayerVehicle = vehicle;
        _snap = true;
    }

    public void CycleView()
    {
        View = (CameraView)(((int)View + 1) % ViewCount);
        _snap = true;
    }

    /// <summary>Jumps straight to the view's place on the next frame instead of easing there.</summary>
    public void Snap() => _snap = true;

    private static readonly int ViewCount = Enum.GetValues<CameraView>().Length;

    private Transform Rig => (Camera?.Transform) ?? Transform;

    protected override void Start() => Camera ??= GetComponent<Camera>() ?? GetComponentInChildren<Camera>();

    protected override void Update()
    {
        if (CycleWithKey && Engine.Bindings.WasPressed(Engine.Input, InputAction.Camera))
            CycleView();
    }

    protected override void LateUpdate()
    {
        if (!EngineObject.Exists(PlayerVehicle) || !PlayerVehicle.SceneObject.ActiveInHierarchy)
            return;
        var target = PlayerVehicle.Transform;
        var dt = Time.UnscaledDeltaTime > 0f ? Time.DeltaTime : 0f;
        var forward = target.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-5f));
        if (Camera is not null)
            Camera.ShadowFocus = new Bounds(target.Position - new Vector3(PlayerVehicle.Reach), target.Position + new Vector3(PlayerVehicle.Reach));
        if (View == CameraView.TopDown)
        {
            LookDown(target, dt);
            return;
        }
        var (height, distance, pitch) = View switch
        {
            CameraView.High => (Height * 2.6f, Distance * 1.5f, PitchAngle + 18f),
            CameraView.Bonnet => (Height * 0.45f, -Distance * 0.15f, 2f),
            _ => (Height, Distance, PitchAngle),
        };
        var pivot = target.Position + Vector3.UnitY * (height * 0.5f);
        var rig = Rig;
        if (View == CameraView.Bonnet)
        {
            // Rides on the vehicle with no lag, ahead of its body; pulled back from a wall the nose
            // is against rather than looking through it (from there the body's faces turn away).
            var eye = PlayerVehicle.CabEye == Vector3.Zero ? new Vector3(0f, height, -distance) : PlayerVehicle.CabEye;
            var inside = target.TransformPoint(eye with { Z = eye.Z - 2.5f });
            rig.Position = PullIn(inside, target.TransformPoint(eye), 0.15f);
            var lookDown = PlayerVehicle.CabEye == Vector3.Zero ? pitch : PlayerVehicle.CabPitch;
            rig.Rotation = target.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, lookDown * MathUtil.Deg2Rad);
            _snap = false;
            return;
        }
        var currentYaw = _snap ? flat : Vector3.Normalize(new Vector3(rig.Forward.X, 0f, rig.Forward.Z) + new Vector3(0f, 0f, 1e-5f));
        var k = _snap ? 1f : 1f - MathF.Exp(-RotationSmoothing * dt);
        var yawDir = Vector3.Normalize(Vector3.Lerp(currentYaw, flat, k) + new Vector3(0f, 0f, 1e-5f));
        var behind = target.Position - yawDir * distance + Vector3.UnitY * height;
        var desired = PullIn(pivot, behind);
        // A wall close behind (backing into a dock) would pull the camera onto the vehicle's back:
        // rise over the roof instead and look down past it, so the bay stays in sight.
        var cramped = 1f - Vector3.Distance(desired, pivot) / MathF.Max(1e-3f, Vector3.Distance(behind, pivot));
        var kr = _snap ? 1f : 1f - MathF.Exp(-Smoothing * dt);
        // Fully risen by the time the wall has taken a third of the distance: the doors are 2 m off.
        var t = MathUtil.Clamp01((cramped - 0.05f) / 0.3f);
        _rise += (t * t * (3f - 2f * t) - _rise) * kr;
        if (_rise > 1e-3f)
        {
            // High over the back and looking steeply down: the doors' edge and the closing gap to the
            // wall at the bottom of the picture, the roof above them.
            // No further back than the wall let the camera come, so it never climbs over a low wall.
            var room = new Vector2(desired.X - pivot.X, desired.Z - pivot.Z).Length();
            var over = PullIn(pivot, target.Position - yawDir * MathF.Min(distance * 0.75f, room) + Vector3.UnitY * (height + distance * 0.8f));
            desired = Vector3.Lerp(desired, over, _rise);
            pitch += RisePitch * _rise;
        }
        var pos = _snap ? desired : Vector3.Lerp(rig.Position, desired, 1f - MathF.Exp(-Smoothing * dt));
        // Never let the lag carry the camera into the wall it was pulled in front of.
        pos = PullIn(pivot, pos);
        rig.Position = pos;
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(yawDir.X, yawDir.Z)) *
                   Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathUtil.Deg2Rad);
        rig.Rotation = look;
        _snap = false;
    }

    /// <summary>Straight down from <see cref="TopHeight"/> above the vehicle, the vehicle's front at the
    /// top of the picture; it eases along like the chase view but never turns with body roll.</summary>
    private void LookDown(Transform target, float dt)
    {
        var rig = Rig;
        var forward = target.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var desired = target.Position + Vector3.UnitY * TopHeight;
        var k = _snap ? 1f : 1f - MathF.Exp(-Smoothing * dt);
        rig.Position = Vector3.Lerp(rig.Position, desired, k);
        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        rig.Rotation = _snap ? want : Quaternion.Slerp(rig.Rotation, want, 1f - MathF.Exp(-RotationSmoothing * dt));
        _snap = false;
    }

    /// <summary>Moves the camera in front of anything between the vehicle and it.</summary>
    private Vector3 PullIn(Vector3 pivot, Vector3 desired, float? closest = null)
    {
        var physics = Engine.GetSystem<PhysicsSystem>();
        if (physics is null)
            return desired;
        var offset = desired - pivot;
        var length = offset.Length();
        if (length < 1e-4f)
            return desired;
        var dir = offset / length;
        if (!physics.SphereCast(pivot, 0.3f, dir, out var hit, length, ObstacleMask, PlayerVehicle?.Body))
            return desired;
        return pivot + dir * MathF.Max(MathF.Min(closest ?? MinDistance, length), hit.Distance - 0.1f - (Camera?.NearClip ?? 0.3f));
    }
}
