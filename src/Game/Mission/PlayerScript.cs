/*
 * Sorts the vehicle's contacts into penalties, level failure and weather changes. Triggers are
 * handled at once in OnTriggerEnter, while each collision starts its own Struck sequence that can
 * wait between steps. Those sequences share the once flag and the chance count held by GP, so one
 * contact with an obstacle is charged a single time. Hurdles and pedestrians skip the count and go
 * through Fatal, which schedules gamefail.
 */
using System.Collections;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Time;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>
/// The player vehicle's hazards in a mission level: bumping "obstacles" costs one of the level's
/// chances and knocks the obstacle back and forth; "Hurdle" triggers and "Human" pedestrians end
/// the level 2 s later; weather triggers switch rain and snow and then go.
/// </summary>
public sealed class PlayerScript : Behaviour
{
    public AudioSource hitSound = null!;
    public float duration;
    public VehicleCamera endcamera = null!;
    public Label? hurdletext;
    public int counter = 2;
    public Image? HeathImage;
    public Game_Controller GP = null!;
    public SceneObject rain = null!;
    public SceneObject snow = null!;
    /// <summary>
    /// True while the next obstacle hit may be charged. Start and leaving an obstacle set it; a
    /// charge clears it, so staying pressed against the obstacle costs nothing more.
    /// </summary>
    private bool once;

    /// <summary>Obstacle knock: 0.1 s to settle, then the animator runs 1.7 s, twice over.</summary>
    private const float KnockSettle = 0.1f;
    private const float KnockRun = 1.7f;

    protected override void Start()
    {
        GP.chance.Text = GP._chance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        once = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag("Hurdle"))
        {
            Log.Debug("hurdle called");
            Fatal();
        }
        // Rain and snow are switched independently: starting one does not stop the other.
        // Destroying the trigger makes it work once, so driving back through the spot changes
        // nothing.
        if (obj.CompareTag("StopRain"))
        {
            rain.SetActive(false);
            Destroy(obj);
        }
        if (obj.CompareTag("StopSnow"))
        {
            snow.SetActive(false);
            Destroy(obj);
        }
        if (obj.CompareTag("StartRain"))
        {
            rain.SetActive(true);
            Destroy(obj);
        }
        if (obj.CompareTag("StartSnow"))
        {
            snow.SetActive(true);
            Destroy(obj);
        }
    }

    protected override void OnCollisionEnter(Collision collision) => StartSequence(Struck(collision.SceneObject));

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.CompareTag("obstacles"))
            once = true;
    }

    private IEnumerator Struck(SceneObject struck)
    {
        if (struck.CompareTag("obstacles"))
        {
            yield return new WaitForSeconds(KnockSettle);
            Engine.Device.Vibrate();
            // Tested after the settle wait, so it reflects any charge or exit during that time.
            // The knock further down plays whether or not the hit was charged.
            if (once)
            {
                // With 2 chances, two charged hits bring the count to 1 and then 0; the third
                // finds 0 and fails the level.
                if (GP._chance > 0)
                {
                    once = false;
                    GP._chance--;
                    WriteChances();
                }
                else
                {
                    Game_Controller.Instance!.Game_Failed();
                    var renderer = struck.GetComponent<Renderer>();
                    // The failure has already been reported when the flashing starts. Three red
                    // and white pairs plus the closing wait take seven durations, so 0.2 s would
                    // give 1.4 s before the count changes. The sound plays on the first flash
                    // only.
                    for (var flash = 0; flash < 3; flash++)
                    {
                        yield return new WaitForSeconds(duration);
                        if (flash == 0)
                            hitSound.Play();
                        renderer?.Material.Color = Color.Red;
                        yield return new WaitForSeconds(duration);
                        renderer?.Material.Color = Color.White;
                    }
                    yield return new WaitForSeconds(duration);
                    once = false;
                    GP._chance--;
                    WriteChances();
                }
            }
            // Knocked back and forth: two runs of the "Rev" clip; without an animator only the second pass's waits remain.
            var animator = struck.GetComponentInParent<Animator>();
            // Each pass lasts 0.1 + 1.7 = 1.8 s, so the sequence takes 3.6 s with an animator and
            // 1.8 s without.
            for (var pass = animator is null ? 1 : 0; pass < 2; pass++)
            {
                if (animator is not null)
                {
                    animator.SetBool("Rev", true);
                    animator.Speed = 3f;
                    // The box stays disabled after the knock; an obstacle with no animator on it
                    // or its parents keeps its box.
                    struck.GetComponent<BoxCollider>()?.Enabled = false;
                }
                yield return new WaitForSeconds(KnockSettle);
                animator?.Enabled = true;
                yield return new WaitForSeconds(KnockRun);
                animator?.Enabled = false;
            }
        }
        if (struck.CompareTag("Human"))
            Fatal();
    }

    /// <summary>The camera stops following, the hit sounds and the level fails 2 s later.</summary>
    private void Fatal()
    {
        // Dropping the target first leaves the camera behind for the two seconds before the
        // failure.
        endcamera.RemoveTarget();
        hitSound.Play();
        // Invoke finds the method by its name, so gamefail must remain a method without
        // parameters.
        Invoke(nameof(gamefail), 2f);
    }

    private void WriteChances() => GP.chance.Text = GP._chance.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void gamefail() => Game_Controller.Instance!.Game_Failed();

    public void brakeon()
    {
    }

    public void brakeoff()
    {
    }

    /// <summary>
    /// Acts on the Rigidbody of this same object, so the script has to sit beside one.
    /// </summary>
    private void delayon() => GetComponent<Rigidbody>()!.Drag = 1f;

    private void delayoff() => GetComponent<Rigidbody>()!.Drag = 0f;

    private void smalldelay() => GetComponent<Rigidbody>()!.IsKinematic = false;

    private void sdelay() => CancelInvoke(nameof(sdelay));
}
