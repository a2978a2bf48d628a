using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Vehicles;

/// <summary>Head lights that glow while <see cref="HeadLightsOn"/>, brake lights that glow while the
/// vehicle on this object brakes, reversing lights while it backs up.</summary>
public sealed class VehicleLights : Behaviour
{
    private VehicleController? _vehicle;

    public List<Renderer> HeadLights { get; } = [];

    public List<Renderer> BrakeLights { get; } = [];

    public List<Renderer> ReverseLights { get; } = [];

    public Color ReverseColor { get; set; } = new(0.95f, 0.95f, 0.9f);

    public bool HeadLightsOn { get; set; } = true;

    public Color HeadColor { get; set; } = new(1f, 0.97f, 0.8f);

    public Color BrakeColor { get; set; } = new(1f, 0.05f, 0.02f);

    public bool BrakeLightsLit { get; private set; }

    protected override void Start() => _vehicle = GetComponent<VehicleController>();

    protected override void Update()
    {
        var head = HeadLightsOn ? HeadColor : Color.Black;
        foreach (var r in HeadLights)
            r.Material.Emission = head;
        BrakeLightsLit = _vehicle is { IsBraking: true } || _vehicle is { IsReversing: true, Input.Brake: > 0.05f };
        var brake = BrakeLightsLit ? BrakeColor : BrakeColor * 0.25f;
        foreach (var r in BrakeLights)
            r.Material.Emission = brake;
        var reverse = _vehicle is { IsReversing: true } ? ReverseColor : Color.Black;
        foreach (var r in ReverseLights)
            r.Material.Emission = reverse;
    }
}
