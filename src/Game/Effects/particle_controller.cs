using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Effects;

/// <summary>
/// A scenery barrage: each volley fires one tracer per target from <see cref="startpos"/>; each
/// climbs towards its target (plus a random whole-unit offset) on one flight clock shared by the
/// whole volley, stops its trail at the aim point's height and leaves an explosion there. Four
/// seconds after the last tracer's explosion the volley is cleared away and the next one fires
/// with fresh aim points and the next explosion template. Runs on scaled time, so a paused game
/// holds it. Copies are made up front and put away in pools rather than destroyed, so volleys
/// allocate nothing.
/// </summary>
public sealed class particle_controller : Behaviour
{
    private const float ResetDelay = 4f;

    /// <summary>The target points; one tracer flies to each.</summary>
    public List<Transform> targets = [];

    /// <summary>Where tracers are spawned and where each volley's flights start.</summary>
    public Transform startpos = null!;

    /// <summary>The tracer: carries its trail's particle system.</summary>
    public SceneObject preftracer = null!;

    /// <summary>Explosion templates, one per volley in turn.</summary>
    public List<SceneObject> PrefOfExpl = [];

    /// <summary>Rate of the shared flight clock.</summary>
    public float speed = 0.1f;

    /// <summary>Half-width of the whole-unit random offset added to each target coordinate.</summary>
    public int rangeOfRandom;

    private float timeLerped;
    private float timeToLerp = 2f;
    private Vector3 startingPosition;
    private Vector3[] arrayOfTarget = [];
    private SceneObject?[] arrayOfTracers = [];
    private SceneObject?[] arrayOfExplos = [];
    private byte[] played = [];
    private int amount;
    private float timer;
    private int currentexp;

    private SceneObjectPool _tracers = null!;
    private SceneObjectPool[] _explosions = [];

    /// <summary>The tracer spawned for target <paramref name="i"/>, if any.</summary>
    internal SceneObject? TracerAt(int i) => arrayOfTracers[i];

    /// <summary>The explosion left by tracer <paramref name="i"/>, if it has exploded.</summary>
    internal SceneObject? ExplosionAt(int i) => arrayOfExplos[i];

    /// <summary>Where tracer <paramref name="i"/> is aiming this volley.</summary>
    internal Vector3 AimPointOf(int i) => arrayOfTarget[i];

    protected override void Start()
    {
        amount = targets.Count;
        played = new byte[amount];
        arrayOfExplos = new SceneObject?[amount];
        arrayOfTracers = new SceneObject?[amount];
        arrayOfTarget = new Vector3[amount];
        startingPosition = startpos.Position;
        // Every copy a volley can need is made now, so volleys allocate nothing.
        _tracers = new SceneObjectPool(Engine, preftracer);
        _tracers.Prewarm(amount);
        _explosions = new SceneObjectPool[PrefOfExpl.Count];
        for (var e = 0; e < _explosions.Length; e++)
        {
            _explosions[e] = new SceneObjectPool(Engine, PrefOfExpl[e]);
            _explosions[e].Prewarm(amount);
        }
        GenerTargets();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Launch();
        for (var i = 0; i < amount; i++)
            FlyOrExplode(i, dt);
        if (played[amount - 1] == 0)
        {
            timer += dt;
            if (timer >= ResetDelay)
                ResetVolley();
        }
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < amount; i++)
        {
            DestroyIfAlive(arrayOfTracers[i]);
            DestroyIfAlive(arrayOfExplos[i]);
        }
        _tracers?.Clear();
        foreach (var pool in _explosions)
            pool.Clear();
    }

    private void GenerTargets()
    {
        for (var i = 0; i < amount; i++)
        {
            var p = targets[i].Position;
            var x = Engine.Random.Range(-rangeOfRandom, rangeOfRandom);
            var y = Engine.Random.Range(-rangeOfRandom, rangeOfRandom);
            var z = Engine.Random.Range(-rangeOfRandom, rangeOfRandom);
            arrayOfTarget[i] = new Vector3(p.X + x, p.Y + y, p.Z + z);
        }
    }

    private void Launch()
    {
        if (Exists(arrayOfTracers[0]))
            return;
        for (var i = 0; i < amount; i++)
        {
            arrayOfTracers[i] = _tracers.Spawn(startpos.Position, startpos.Rotation);
            played[i] = 1;
        }
    }

    private void FlyOrExplode(int i, float dt)
    {
        var t = arrayOfTracers[i]!.Transform;
        var aim = arrayOfTarget[i];
        var position = t.Position;
        if (position.Y < aim.Y)
        {
            t.Rotation = MathUtil.LookRotation(aim - position, Vector3.UnitY);
            timeLerped += dt * speed;
            var k = MathUtil.Clamp01(timeLerped / timeToLerp);
            // At the end of the flight the tracer sits exactly on its aim point.
            t.Position = k >= 1f ? aim : Vector3.Lerp(startingPosition, aim, k);
            return;
        }
        t.SceneObject.GetComponentInChildren<ParticleSystem>()?.Stop();
        if (played[i] == 1)
        {
            arrayOfExplos[i] = _explosions[currentexp].Spawn(aim, targets[0].Rotation);
            played[i] = 0;
        }
    }

    private void ResetVolley()
    {
        startingPosition = startpos.Position;
        for (var i = 0; i < amount; i++)
        {
            played[i] = 1;
            if (arrayOfExplos[i] is { } explosion)
                _explosions[currentexp].Release(explosion);
            if (arrayOfTracers[i] is { } tracerCopy)
                _tracers.Release(tracerCopy);
            arrayOfExplos[i] = null;
            arrayOfTracers[i] = null;
        }
        timeLerped = 0f;
        timeToLerp = 2f;
        timer = 0f;
        GenerTargets();
        currentexp++;
        if (currentexp == PrefOfExpl.Count)
            currentexp = 0;
    }

    private void DestroyIfAlive(SceneObject? obj)
    {
        if (Exists(obj))
            Destroy(obj);
    }
}
