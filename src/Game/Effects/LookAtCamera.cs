using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Effects;

/// <summary>Turns its object's forward axis towards a camera (signs, sprites), once or every frame.</summary>
public sealed class LookAtCamera : Behaviour
{
    /// <summary>The camera to face; the scene's main camera when unset.</summary>
    public Camera? lookAtCamera;

    /// <summary>True: face the camera once before the first frame; false: every frame.</summary>
    public bool lookOnlyOnAwake;

    /// <summary>Points the forward axis at the camera, world up kept up.</summary>
    public void LookCam() => Transform.LookAt(lookAtCamera!.Transform.Position, Vector3.UnitY);

    protected override void Start()
    {
        lookAtCamera ??= Camera.FindMain(Engine);
        if (lookOnlyOnAwake)
            LookCam();
    }

    protected override void Update()
    {
        if (!lookOnlyOnAwake)
            LookCam();
    }
}
