/*
 * Drives the showcase's moving pieces from the clock in Update; targets left null are skipped.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Development;

/// <summary>Keeps the showcase moving: fill images sweep, the explosion repeats, the barrier opens
/// and closes, the tracer circles and the conveyor scrolls.</summary>
public sealed class ShowcaseMotion : Behaviour
{
    public Image[] Fills = [];
    public ParticleSystem? Explosion;
    public Animator? Barrier;
    public Transform? Tracer;
    public Material? Conveyor;
    public Transform? CameraRig;

    private float _nextBlast = 0.5f;

    protected override void Update()
    {
        var t = Time.Now;
        // The sine is mapped to 0.15 to 1, so no image empties fully; 1.3 radians per index
        // staggers them.
        for (var i = 0; i < Fills.Length; i++)
            Fills[i].FillAmount = 0.15f + 0.85f * (0.5f + 0.5f * MathF.Sin(t * 0.8f + i * 1.3f));
        if (Explosion is not null && t >= _nextBlast)
        {
            Explosion.Play();
            // Counted from now, so a long frame causes one blast, not a burst of missed ones.
            _nextBlast = t + 2.5f;
        }
        // Flips every two seconds: t = 1 gives 0, closed; t = 3 gives 1, open.
        Barrier?.SetBool("Open", (int)(t / 2f) % 2 == 1);
        if (Tracer is not null)
            Tracer.LocalPosition = new Vector3(MathF.Cos(t * 1.6f) * 3f, 2.2f + MathF.Sin(t * 3.2f) * 0.4f, MathF.Sin(t * 1.6f) * 3f);
        if (Conveyor is not null)
            Conveyor.TextureOffset = new Vector2(0f, -t * 0.5f);
        if (CameraRig is not null)
            CameraRig.LocalRotation = MathUtil.FromEulerDegrees(0f, MathF.Sin(t * 0.15f) * 6f, 0f);
    }
}
