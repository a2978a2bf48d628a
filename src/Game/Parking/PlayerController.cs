using System.Collections;
using System.Numerics;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Time;

namespace DepotDriver.Game.Parking;

/// <summary>
/// The parking vehicle's contacts. A new touch of a "Hurdle" costs one chance (touching a second
/// one while the first still lasts costs nothing) and with none left fails the level; every touch
/// flashes the obstacle and hangs a warning marker on it. An "Enemy" fails the level at once. The
/// "Finish" trigger stops the car, starts the parking bar and shows the rating. At start the front
/// and rear sensors follow the stored "Front" and "Back" settings.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public const string HurdleTag = "Hurdle";
    public const string EnemyTag = "Enemy";
    public const string FinishTag = "Finish";

    /// <summary>Seconds between the flashes of a struck obstacle.</summary>
    public const float FlashSeconds = 0.5f;

    private static readonly WaitForSeconds FlashWait = new(FlashSeconds);

    public ParkingMode Game = null!;
    public SceneObject sprite = null!;
    public int chance;
    public bool once;
    public SceneObject frontSensor = null!;
    public SceneObject backSensor = null!;

    protected override void Start()
    {
        once = true;
        ShowChances();
        ApplySensorSetting(frontSensor, Prefs.GetString(SaveKeys.FrontSensor, ""));
        ApplySensorSetting(backSensor, Prefs.GetString(SaveKeys.BackSensor, ""));
    }

    private static void ApplySensorSetting(SceneObject sensor, string stored)
    {
        if (stored == StoredBool.True)
            sensor.SetActive(true);
        else if (stored == StoredBool.False)
            sensor.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag(HurdleTag))
        {
            if (once)
            {
                if (chance <= 0)
                    Game.Failed();
                chance--;
                once = false;
            }
            Struck(obj, null);
        }
        if (obj.CompareTag(EnemyTag))
            Game.Failed();
        if (obj.CompareTag(FinishTag))
            Finish(obj);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.SceneObject;
        if (obj.CompareTag(HurdleTag))
        {
            if (once)
            {
                if (chance <= 0)
                {
                    OwnBody.IsKinematic = true;
                    Game.Failed();
                }
                chance--;
                once = false;
            }
            Struck(obj, obj.Transform.Position);
        }
        if (obj.CompareTag(EnemyTag))
            Game.Failed();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(HurdleTag))
            once = true;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.CompareTag(HurdleTag))
            once = true;
    }

    /// <summary>Every touch of an obstacle, whether it cost a chance or not: the count, the flash, the
    /// marker. A marker of a collision sits 3 above the obstacle; one of a trigger stays where it spawned.</summary>
    private void Struck(SceneObject obstacle, Vector3? collidedAt)
    {
        ShowChances();
        StartSequence(ChangeColor(obstacle));
        var marker = Instantiate(sprite, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        marker.Transform.SetParent(obstacle.Transform, keepWorld: true);
        if (collidedAt is { } at)
            marker.Transform.Position = at + new Vector3(0f, 3f, 0f);
    }

    private void Finish(SceneObject finish)
    {
        finish.Tag = SceneObject.Untagged;
        OwnBody.IsKinematic = true;
        Game.ParticleEffect[ChosenParkingLevel.Number].SetActive(true);
        ParkingMode.isReached = true;
        Game.reward.Text = ParkingRating.Text(chance);
        Game.ReportRating(chance);
    }

    private void ShowChances()
    {
        Game.chance.Text = chance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Game.ReportChances(chance);
    }

    /// <summary>Three red flashes on the struck object's own material copy; it always ends white.</summary>
    private static IEnumerator ChangeColor(SceneObject struck)
    {
        var renderer = struck.GetComponent<Renderer>();
        for (var flash = 0; flash < 3; flash++)
        {
            Paint(renderer, Color.Red);
            yield return FlashWait;
            Paint(renderer, Color.White);
            if (flash < 2)
                yield return FlashWait;
        }
    }

    private static void Paint(Renderer? renderer, Color color)
    {
        if (renderer is not null)
            renderer.Material.Color = color;
    }

    private Rigidbody OwnBody => GetComponent<Rigidbody>()!;
}
