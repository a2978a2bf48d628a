using DepotDriver.Game.Audio;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Mission;

/// <summary>
/// The player vehicle's other contacts in a mission level: the parking-bay finish (all four
/// wheels in the bay while the progress ring fills), skid marks that follow the ground, bird
/// zones, and the delayed failures of water, traffic, pedestrians and mountains with their crash
/// effects. Sits on the vehicle's root, which hears the contacts of all its colliders.
/// </summary>
public sealed class Player_controller : Behaviour
{
    public Image Parking_Outer = null!;
    public Image Parking_Outer2 = null!;
    public SceneObject? Parking_Cross_Outer;
    public Label? Health_counter_text;
    public int count = 7;
    public bool flag1;
    public SceneObject? camera;
    public SceneObject explosion = null!;
    public bool WFL;
    public bool WFR;
    public bool WRR;
    public bool WRL;
    public Material skidmaterial = null!;
    public Texture2D[] otherskidarray = [];

    /// <summary>Ring fill per second of game time while all four wheels are in.</summary>
    private const float FillRate = 0.2f;

    private bool _bayCompleted;

    protected override void Update()
    {
        if (flag1)
            Parking_Outer2.FillAmount += FillRate * Time.DeltaTime;
        if (!_bayCompleted && Parking_Outer2.FillAmount > 0.9f)
        {
            _bayCompleted = true;
            var gc = Game_Controller.Instance!;
            gc.Game_Complete_Panel.SetActive(true);
            gc.Game_Complete();
            Invoke(nameof(levelcomplete), 1.5f);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.SceneObject;
        if (zone.CompareTag("ParkingPoint"))
        {
            Parking_Outer2.SceneObject.SetActive(true);
            Parking_Outer.SceneObject.SetActive(true);
            Log.Debug("ParkingPoint1 called");
        }
        if (zone.CompareTag("Water"))
        {
            Find("ZORCamera")?.GetComponent<Platform.Vehicles.VehicleCamera>()?.RemoveTarget();
            Invoke(nameof(gamefaildelay), 3f);
        }
        if (zone.CompareTag("birds"))
            zone.GetComponent<birdtrigger>()!.screall();
        SkidOn(zone, staying: false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (WFL && WFR && WRL && WRR)
            flag1 = true;
        SkidOn(other.SceneObject, staying: true);
    }

    /// <summary>The skid texture of the ground zone: rock, grass, dirt, and the "Surface" zones only while staying.</summary>
    private void SkidOn(SceneObject zone, bool staying)
    {
        if (zone.CompareTag("Rock"))
            Skid(0);
        if (zone.CompareTag("Grass"))
            Skid(1);
        if (zone.CompareTag("Dirt"))
            Skid(2);
        if (staying && zone.CompareTag("Surface"))
            Skid(3);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag("ParkingPoint1"))
        {
            HideRings();
            flag1 = false;
            Log.Debug("ParkingPoint1exit called");
            CancelInvoke(nameof(levelcomplete));
        }
        Skid(1);
        HideRings();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var struck = collision.SceneObject;
        if (struck.CompareTag("Traffic"))
        {
            Log.Debug("Traffic");
            explosion.SetActive(true);
            Game_Controller.Instance!.crashobj.SetActive(true);
            if (EngineObject.Exists(Sound_Player.Instance))
                Sound_Player.Instance.Blast_Play();
            Invoke(nameof(gamefaildelay), 1f);
        }
        if (struck.CompareTag("crowd"))
        {
            struck.GetComponent<Animator>()?.SetBool("Die", true);
            struck.GetComponent<BoxCollider>()?.Enabled = false;
            Destroy(struck);
            if (struck.GetComponent<Platform.Paths.PathFollower>() is { } walker)
            {
                walker.Stop();
                walker.Enabled = false;
            }
            if (EngineObject.Exists(Sound_Player.Instance))
                Sound_Player.Instance.Hurt_Play();
            Invoke(nameof(gamefaildelay), 2f);
        }
        if (struck.CompareTag("mountain"))
            Invoke(nameof(gamefaildelay), 1f);
    }

    /// <summary>Has no caller in code; bound to controls or animation events in a scene.</summary>
    public void other() => Skid(1);

    private void gamefaildelay() => Game_Controller.Instance!.Game_Failed();

    private void levelcomplete()
    {
        var gc = Game_Controller.Instance!;
        gc.Game_Complete_Panel.SetActive(true);
        Log.Debug("levelcomplete called");
        gc.Game_Complete();
    }

    private void Skid(int surface) => skidmaterial.MainTexture = otherskidarray[surface];

    private void HideRings()
    {
        Parking_Outer.SceneObject.SetActive(false);
        Parking_Outer2.SceneObject.SetActive(false);
        Parking_Outer2.FillAmount = 0f;
    }
}
