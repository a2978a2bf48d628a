using System.Numerics;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// How a vehicle answers a hit on something solid (after the physics step that found it): it
/// bounces back off the surface by a share of the speed it hit with, throws sparks and plays a
/// crash as loud as the hit was hard, and, when the camera follows it, shakes the view. While it
/// stays against a wall and moves along it, it grinds: sparks and a scrape, with the chassis'
/// low friction letting it slide instead of sticking.
/// </summary>
public sealed class VehicleImpacts : Behaviour
{
    private VehicleController? _vehicle;
    private AudioSource? _audio;
    private ParticleSystem? _sparks;
    private readonly HashSet<Collider> _touching = [];
    private Vector3 _touchPoint;
    private Vector3 _touchNormal;
    private float _nextScrape;

    /// <summary>Share of the closing speed given back as bounce: grows from <see cref="BounceMin"/>
    /// for a nudge to <see cref="BounceMax"/> at <see cref="HardHitSpeed"/> and above.</summary>
    public float BounceMin { get; set; } = 0.15f;

    public float BounceMax { get; set; } = 0.4f;

    /// <summary>Closing speed (m/s) of a hit that plays at full volume and shakes hardest.</summary>
    public float HardHitSpeed { get; set; } = 14f;

    /// <summary>Below this closing speed (m/s) a touch is not a hit.</summary>
    public float MinHitSpeed { get; set; } = 1.2f;

    /// <summary>The last hit: closing speed (m/s), the impulse it took to stop and bounce (N·s), and where.</summary>
    public float LastHitSpeed { get; private set; }

    public float LastImpulse { get; private set; }

    public Vector3 LastHitPoint { get; private set; }

    public int HitCount { get; private set; }

    protected override void Awake()
    {
        _vehicle = GetComponent<VehicleController>();
        _audio = SceneObject.AddComponent<AudioSource>();
        _audio.Loop = false;
        var sparks = SceneObject.CreateChild("ImpactSparks");
        _sparks = sparks.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Sparks);
        _sparks.PlayOnAwake = false;
        _sparks.Looping = false;
        _sparks.EmissionRate = 0f;
        _sparks.Stop();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = _vehicle?.Body;
        if (body is null || collision.Collider.IsTrigger)
            return;
        var n = collision.Normal;
        // The ground and ramps are driven on, not hit.
        if (MathF.Abs(n.Y) > 0.7f)
            return;
        var flat = Vector3.Normalize(new Vector3(n.X, 0f, n.Z));
        var approach = Vector3.Dot(collision.RelativeVelocity, flat);
        // Away from the surface is against the way we were closing on it.
        var away = approach > 0f ? -flat : flat;
        var closing = MathF.Abs(approach);
        _touching.Add(collision.Collider);
        _touchPoint = collision.Point;
        _touchNormal = away;
        if (closing < MinHitSpeed)
            return;
        var hardness = Math.Clamp(closing / HardHitSpeed, 0f, 1f);
        var bounce = closing * (BounceMin + (BounceMax - BounceMin) * hardness);
        // Whatever of the closing speed the solver left, take it out, then push back out.
        var v = body.Velocity;
        var into = MathF.Min(0f, Vector3.Dot(v, away));
        body.AddForce(away * (bounce - into), ForceMode.VelocityChange);
        LastHitSpeed = closing;
        LastImpulse = body.Mass * (closing + bounce);
        LastHitPoint = collision.Point;
        HitCount++;
        Sparks(collision.Point, away, (int)(10 + 50 * hardness));
        _audio?.PlayOneShot(CrashSound.Crash, 0.25f + 0.75f * hardness);
        if (FindObjectOfType<VehicleCamera>() is { } chase && chase.PlayerVehicle == _vehicle)
            Engine.GetSystem<RenderSystem>()?.Shake(0.2f + 0.3f * hardness, 0.05f + 0.3f * hardness);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        _touching.Remove(collision.Collider);
    }

    protected override void FixedUpdate()
    {
        var body = _vehicle?.Body;
        if (_touching.Count == 0 || body is null)
            return;
        // Grinding along: the contact point rides with the vehicle's side.
        var along = body.Velocity - _touchNormal * Vector3.Dot(body.Velocity, _touchNormal);
        var speed = new Vector3(along.X, 0f, along.Z).Length();
        _touchPoint += along * Time.FixedDeltaTime;
        if (speed < 2f || Time.Now < _nextScrape)
            return;
        _nextScrape = Time.Now + 0.12f;
        Sparks(_touchPoint, _touchNormal - Vector3.Normalize(along) * 0.6f, (int)(3 + speed));
        _audio?.PlayOneShot(CrashSound.Scrape, Math.Clamp(speed / HardHitSpeed, 0.15f, 0.6f));
    }

    private void Sparks(Vector3 point, Vector3 direction, int count)
    {
        if (_sparks is null)
            return;
        _sparks.Transform.Position = point;
        _sparks.Direction = Vector3.Normalize(direction + Vector3.UnitY * 0.6f);
        _sparks.Emit(count);
    }
}
