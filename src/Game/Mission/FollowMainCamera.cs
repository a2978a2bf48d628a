using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Mission;

/// <summary>Keeps a weather emitter above the camera that draws the scene, after every frame, so the
/// rain or snow always falls around the player while the drops themselves stay in the world.</summary>
public sealed class FollowMainCamera : Behaviour
{
    /// <summary>Where the emitter sits from the camera: above it and a little ahead.</summary>
    public Vector3 Offset { get; set; } = new(0f, 14f, 0f);

    /// <summary>How far ahead of the camera, along its flat forward direction.</summary>
    public float Ahead { get; set; } = 12f;

    /// <summary>When set, the emitter keeps to this height instead (splashes on the ground).</summary>
    public float? GroundHeight { get; set; }

    protected override void LateUpdate()
    {
        if (Camera.FindMain(Engine) is not { } cam)
            return;
        var t = cam.Transform;
        var f = t.Forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        if (flat.LengthSquared() > 1e-6f)
            flat = Vector3.Normalize(flat);
        var at = t.Position + Offset + flat * Ahead;
        Transform.Position = GroundHeight is { } y ? at with { Y = y } : at;
    }
}
