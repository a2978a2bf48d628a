using System.Numerics;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Parking;

/// <summary>
/// The real parking scene at one level in a headless host, on a fresh run-wide state: stored values
/// and an ad service can be set up first, then one frame runs the level start. Obstacles for contact
/// tests are kinematic boxes moved onto the car by real physics, so every contact is a real one.
/// </summary>
internal sealed class ParkingHost : SceneFixture
{
    private ParkingHost(Opened opened)
        : base(opened)
    {
    }

    public ParkingMode Mode => Engine.FindObjectOfType<ParkingMode>()!;

    public PlayerController Player => Host.Get<PlayerController>("Player");

    public VehicleController Car => Host.Get<VehicleController>("Player");

    public Rigidbody CarBody => Car.Body!;

    /// <summary>Opens <paramref name="level"/>; with <paramref name="autopilot"/> as the <c>--autopilot</c> launch does.</summary>
    public static ParkingHost Start(int level, Action<IPreferenceStore>? prefs = null, Action<HeadlessHost>? before = null, int seed = 1, bool autopilot = false) =>
        new(Open(SceneNames.Parking, store =>
        {
            prefs?.Invoke(store);
            LaunchChoice.Apply(null, level, autopilot, parking: true);
        }, before, seed, keepLoadCalls: true));

    public SceneObject Get(string path) => Host.Get(Canvas + "/" + path);

    public int[] ShownPanels() => [.. Enumerable.Range(0, Mode.Panel.Length).Where(i => Mode.Panel[i].ActiveSelf)];

    /// <summary>A "Hurdle" box with a mesh, parked <paramref name="away"/> metres to the car's left, out of reach.</summary>
    public Rigidbody Hurdle(string name, bool trigger = false, float away = 6f, string tag = PlayerController.HurdleTag)
    {
        var obj = Engine.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = CarBody.Position + new Vector3(-away, 0f, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(1f);
        renderer.SharedMaterial = SharedHurdleMaterial;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1.5f, 1f);
        box.IsTrigger = trigger;
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        Host.Step();
        return body;
    }

    public static readonly Material SharedHurdleMaterial = new("TestHurdle", Color.FromHex("#3366CC"));

    /// <summary>Moves <paramref name="hurdle"/> against the car's left side and lets the contact begin.</summary>
    public void Touch(Rigidbody hurdle, float dz = 0f)
    {
        hurdle.MovePosition(CarBody.Position + new Vector3(-1.3f, 0f, dz));
        Host.Step(3);
    }

    /// <summary>Moves <paramref name="hurdle"/> back out of reach and lets the contact end.</summary>
    public void Release(Rigidbody hurdle)
    {
        hurdle.MovePosition(CarBody.Position + new Vector3(-6f, 0f, 0f));
        Host.Step(3);
    }

    /// <summary>Puts the car in the level's bay, the right way round, and runs until the finish fires.</summary>
    public bool ParkInBay(float maxSeconds = 3f)
    {
        var bay = Mode.Level[Main_Menu_Controller.levelNo].Transform.Find("Bay")!;
        var reverse = bay.Find("Zone")!.SceneObject.GetComponent<ParkingBay>()!.reverseOnly;
        var turn = reverse ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        CarBody.Teleport(bay.Position + new Vector3(0f, 0.7f, 0f), bay.Rotation * turn);
        return Host.RunUntil(() => ParkingMode.isReached, maxSeconds);
    }
}
