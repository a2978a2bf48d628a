using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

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

    /// <summary>Roots of the map's own traffic and pedestrians, given way to as well as the level's.</summary>
    public SceneObject?[] MapMovers { get; set; } = [];

    protected override void Start()
    {
        foreach (var root in MapMovers.Append(Controller.Levels[Controller.Level]))
        {
            if (root is null)
                continue;
            foreach (var body in root.GetComponentsInChildren<Rigidbody>())
            {
                if (body.CompareTag("Traffic") || body.CompareTag("Human") || body.CompareTag("crowd"))
                    _movers.Add(body);
            }
        }
    }

    protected override void Update()
    {
        PressOk();
        if (!EngineObject.Exists(_controls))
            _controls = FindObjectOfType<DrivingControls>();
        if (_controls?.Driven is not { } vehicle)
            return;
        if (vehicle.GetComponent<Autopilot>() is { } driving && vehicle == _driving)
        {
            driving.SpeedLimitKmh = JunctionClear(vehicle) ? float.PositiveInfinity : 0f;
            return;
        }
        _driving = vehicle;
        var pilot = vehicle.GetComponent<Autopilot>() ?? vehicle.SceneObject.AddComponent<Autopilot>();
        pilot.GiveWayTo.Clear();
        pilot.GiveWayTo.AddRange(_movers);
        pilot.Follow(ToDrivingLine(LineFor(RouteTable.For(Controller.Level), vehicle.Kind)));
    }

    /// <summary>Whether the junction ahead is clear: traffic turning across a junction keeps no lane, so the
    /// vehicle waits short of a junction while a moving car is heading into it (a car waiting there is passed).</summary>
    private bool JunctionClear(VehicleController vehicle)
    {
        var pos = vehicle.Transform.Position;
        var forward = vehicle.Transform.Forward;
        foreach (var node in MapLayout.Nodes)
        {
            var toNode = new Vector3(node.X - pos.X, 0f, node.Y - pos.Z);
            var distance = toNode.Length();
            if (distance < JunctionEntry || distance > JunctionWatch || Vector3.Dot(toNode, forward) <= 0f)
                continue;
            foreach (var mover in _movers)
            {
                if (!EngineObject.Exists(mover) || !mover.CompareTag("Traffic") || !mover.SceneObject.ActiveInHierarchy)
                    continue;
                var velocity = mover.Velocity;
                var at = mover.Position;
                var moverToNode = new Vector3(node.X - at.X, 0f, node.Y - at.Z);
                if (velocity.LengthSquared() > 1f && moverToNode.Length() < JunctionWatch - 6f && Vector3.Dot(velocity, moverToNode) > 0f)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Distances from a junction's middle, metres: inside the first the vehicle carries on across;
    /// within the second it looks for traffic heading in.</summary>
    private const float JunctionEntry = 11f;
    private const float JunctionWatch = 28f;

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
