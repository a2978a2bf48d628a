using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Vehicles;

/// <summary>Turns an aircraft's propellers every frame: a steady idle, faster with throttle and
/// ground speed; the turn eases so a throttle change winds the blades up rather than jumping.</summary>
public sealed class PropellerSpin : Behaviour
{
    private VehicleController? _vehicle;
    private float _rate;
    private float _angle;

    public List<Transform> Propellers { get; } = [];

    /// <summary>Turns per second at idle and at full throttle.</summary>
    public float IdleRate { get; set; } = 4f;

    public float FullRate { get; set; } = 14f;

    protected override void Start() => _vehicle = GetComponent<VehicleController>();

    protected override void Update()
    {
        var throttle = _vehicle is null ? 0f : MathF.Max(_vehicle.Input.Throttle, _vehicle.Input.Brake * 0.6f);
        var target = IdleRate + (FullRate - IdleRate) * Math.Clamp(throttle, 0f, 1f);
        _rate += (target - _rate) * (1f - MathF.Exp(-2f * Time.DeltaTime));
        _angle = (_angle + _rate * 360f * Time.DeltaTime) % 360f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathUtil.Deg2Rad);
        for (var i = 0; i < Propellers.Count; i++)
            Propellers[i].LocalRotation = turn;
    }
}
