using System.Numerics;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Scenes.Gameplay.Hud;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>
/// Plays a mission level by itself, as a player would: it presses OK on the information panel,
/// then puts an <see cref="Autopilot"/> on whichever vehicle the driving controls drive and has it
/// follow that vehicle's line of the level's route (through the checkpoints and into the bay),
/// giving way to the level's traffic and pedestrians. After a hand-over it takes the forklift.
/// Switched on by <c>--autopilot</c>; also the menu's demo.
/// </summary>
public sealed class MissionAutopilot : Behaviour
{
    /// <summary>Seconds the information panel stays up before OK is pressed, as a reader would.</summary>
    public const float ReadingSeconds = 0.6f;

    public Game_Controller Controller { get; set; } = null!;

    private DrivingControls? _controls;
    private VehicleController? _driving;
    private float _panelShownFor;
    private readonly List<Rigidbody> _movers = [];

    /// <summary>The vehicle a level index is driven with from its start: the forklift at 1, 6, 8, 16 and 18, the aircraft at 3, 7 and 17.</summary>
    public static VehicleKind PrimaryKind(int index) => index switch
    {
        1 or 6 or 8 or 16 or 18 => VehicleKind.Forklift,
        3 or 7 or 17 => VehicleKind.CargoAircraft,
        _ => VehicleKind.Truck,
    };

    /// <summary>The line <paramref name="kind"/> drives on <paramref name="route"/>.</summary>
    public static RoutePoint[] LineFor(LevelRoute route, VehicleKind kind)
    {
        if (kind == PrimaryKind(route.Index))
            return route.Line;
        if (kind == VehicleKind.Forklift && route.HasHandOver)
            return route.ForkliftLine;
        return route.OtherLine;
    }

    public static DrivingLine ToDrivingLine(RoutePoint[] points)
    {
        var line = new DrivingLine();
        foreach (var p in points)
        {
            var at = new Vector3(p.X, 0f, p.Z);
            if (p.Reverse)
                line.Reverse(at, p.Speed);
            else
                line.Forward(at, p.Speed);
        }
        return line;
    }

    protected override void Start()
    {
        foreach (var body in Controller.Levels[Controller.Level].GetComponentsInChildren<Rigidbody>())
        {
            if (body.CompareTag("Traffic") || body.CompareTag("Human") || body.CompareTag("crowd"))
                _movers.Add(body);
        }
    }

    protected override void Update()
    {
        PressOk();
        if (!EngineObject.Exists(_controls))
            _controls = FindObjectOfType<DrivingControls>();
        if (_controls?.Driven is not { } vehicle || vehicle == _driving)
            return;
        _driving = vehicle;
        var pilot = vehicle.GetComponent<Autopilot>() ?? vehicle.SceneObject.AddComponent<Autopilot>();
        pilot.GiveWayTo.Clear();
        pilot.GiveWayTo.AddRange(_movers);
        pilot.Follow(ToDrivingLine(LineFor(RouteTable.For(Controller.Level), vehicle.Kind)));
    }

    private void PressOk()
    {
        if (!Controller.LevelInfopanel.ActiveInHierarchy)
        {
            _panelShownFor = 0f;
            return;
        }
        _panelShownFor += Time.UnscaledDeltaTime;
        if (_panelShownFor < ReadingSeconds || FindObjectOfType<PanelKeys>() is not { } keys)
            return;
        foreach (var (panel, ok) in keys.Panels)
        {
            if (panel == Controller.LevelInfopanel && ok.Click())
                return;
        }
    }
}
