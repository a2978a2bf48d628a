using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Game.Mission;

/// <summary>A sensor ahead of the vehicle: while a "Hurdle" is inside it, the warning <see cref="view"/>
/// and the picture-in-picture camera <see cref="cam"/> show.</summary>
public sealed class CameraSensor : Behaviour
{
    public SceneObject view = null!;
    public SceneObject cam = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Hurdle"))
            Show(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag("Hurdle"))
            Show(false);
    }

    private void Show(bool on)
    {
        view.SetActive(on);
        cam.SetActive(on);
    }
}
