using System.Collections;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Time;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>
/// A checkpoint of a mission route: a trigger the player drives through. Entering it raises
/// <see cref="CheckpointActivated"/> (the level's <see cref="CheckpointController"/> listens to the
/// one it shows) and, by its flags, starts a finish: the vehicle swap that completes the level
/// (<see cref="isfinal"/>), the swap after which the second vehicle drives on
/// (<see cref="isfinal_level3"/>), or the freeze finish (<see cref="isfinal_last"/>).
/// </summary>
public sealed class Checkpoint : Behaviour
{
    public bool istrue = true;
    public bool isfinal;
    public bool isfinal_last;
    public bool isfinal_level3;
    public bool iscolorchangetrue = true;
    public MeshRenderer? rend;
    public AnimationPlayer? anim;
    public SceneObject? cam;
    public SceneObject? Truck;
    public SceneObject? OilTnker;
    public VehicleCamera? zorcam;

    /// <summary>Raised on entry while <see cref="istrue"/> is set.</summary>
    public event Action? CheckpointActivated;

    protected override void Update()
    {
        if (iscolorchangetrue)
            Transform.Rotate(new System.Numerics.Vector3(0f, 360f * Time.DeltaTime, 0f));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (istrue)
            CheckpointActivated?.Invoke();
        if (isfinal)
        {
            SwapToCutAway();
            Invoke(nameof(del), 1f);
        }
        if (isfinal_last)
        {
            Game_Controller.Instance!.zorcamera.Enabled = false;
            StartSequence(nameof(game_complete));
        }
        if (isfinal_level3)
        {
            SwapToCutAway();
            Invoke(nameof(playanim), 1f);
        }
    }

    /// <summary>The truck leaves the picture, the cut-away camera takes over and the level's hand-over scenery appears.</summary>
    private void SwapToCutAway()
    {
        Truck!.SetActive(false);
        cam!.SetActive(true);
        zorcam!.Enabled = false;
        var gc = Game_Controller.Instance!;
        gc.leveltrucktoenable[gc.Level].SetActive(true);
    }

    private void del()
    {
        anim!.Play();
        Invoke(nameof(delay), 3f);
    }

    private void delay()
    {
        HandOver();
        GreatGrandchild().SetActive(true);
        Invoke(nameof(gamecomplete), 2f);
    }

    private void gamecomplete() => Game_Controller.Instance!.Game_Complete();

    private void playanim()
    {
        anim!.Play();
        Invoke(nameof(playanim_delay), 3f);
    }

    private void playanim_delay() => HandOver();

    /// <summary>The second vehicle appears, the hand-over scenery goes and the follow camera is back.</summary>
    private static void HandOver()
    {
        var gc = Game_Controller.Instance!;
        gc.Playersecond!.SceneObject.SetActive(true);
        gc.leveltruckto_disable[gc.Level].SetActive(false);
        gc.zorcamera.Enabled = true;
    }

    /// <summary>The follow camera's child 0 of child 0 of child 0 (the "Delivered!" banner in the level scene).</summary>
    private static SceneObject GreatGrandchild() =>
        Game_Controller.Instance!.zorcamera.Transform.GetChild(0).GetChild(0).GetChild(0).SceneObject;

    private IEnumerator game_complete()
    {
        yield return new WaitForSeconds(1f);
        var gc = Game_Controller.Instance!;
        // The bodies themselves: a vehicle that never drove this level has not woken its controller.
        gc.Player!.GetComponent<Rigidbody>()!.IsKinematic = true;
        gc.Playersecond!.GetComponent<Rigidbody>()!.IsKinematic = true;
        GreatGrandchild().SetActive(true);
        FindObjectOfType<VehicleController>()!.HandbrakeInput = 1f;
        yield return new WaitForSeconds(3f);
        gc.Game_Complete();
        SceneObject.SetActive(false);
    }
}
