/*
 * Moves a set of birds through a cycle of perching, fleeing, hiding and landing, all driven from
 * this component's Update. Start builds the birds; ScareAll sets off those that are perched or
 * landing, and Step then carries each one through the cycle until it sits again. Bird.Spot is an
 * index into LandingSpots, so spots may be added or moved after Start, but removing one can leave
 * a bird with an index out of range.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Birds;

/// <summary>
/// A flock perched on landing spots (rooftops, wires, a field). <see cref="ScareAll"/> sends every
/// bird up and away; after <see cref="AwaySeconds"/> they come back one by one and land on free
/// spots. Birds are children of the flock's object, made at start. Runs every frame on game time.
/// </summary>
public sealed class BirdFlock : Behaviour
{
    private readonly List<Bird> _birds = [];

    /// <summary>World points birds sit on.</summary>
    public List<Vector3> LandingSpots { get; } = [];

    /// <summary>
    /// Start reads this once and makes no more birds than there are spots: 8 birds with 5 spots
    /// gives 5, and with no spots none are made.
    /// </summary>
    public int BirdCount { get; set; } = 8;

    public float FlightSpeed { get; set; } = 9f;

    /// <summary>Seconds (at least) before scared birds return.</summary>
    public float AwaySeconds { get; set; } = 8f;

    /// <summary>
    /// Start hands this to the renderers, so a material assigned later does not reach birds already
    /// made.
    /// </summary>
    public Material Material { get; set; } = new("Bird", new Color(0.18f, 0.17f, 0.2f));

    public IReadOnlyList<Bird> Birds => _birds;

    public int PerchedCount => _birds.Count(b => b.State == BirdState.Perched);

    protected override void Start()
    {
        var body = Primitives.Box(new Vector3(0.14f, 0.14f, 0.32f));
        var wing = Primitives.Box(new Vector3(0.34f, 0.03f, 0.18f));
        var count = Math.Min(BirdCount, Math.Max(1, LandingSpots.Count));
        for (var i = 0; i < count && LandingSpots.Count > 0; i++)
        {
            var obj = SceneObject.CreateChild("Bird" + i);
            var bird = obj.AddComponent<Bird>();
            bird.Spot = i % LandingSpots.Count;
            bird.Phase = Engine.Random.Range(0f, 6.28f);
            obj.Transform.Position = LandingSpots[bird.Spot];
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Engine.Random.Range(0f, 6.28f));
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = body;
            r.SharedMaterial = Material;
            // Wing takes its material from the bird's own renderer, so that renderer must be added
            // and given its material first.
            bird.LeftWing = Wing(obj, "LeftWing", -0.2f, wing);
            bird.RightWing = Wing(obj, "RightWing", 0.2f, wing);
            _birds.Add(bird);
        }
    }

    /// <summary>Every bird takes off and flies away, whatever it was doing.</summary>
    public void ScareAll()
    {
        foreach (var b in _birds)
        {
            // Birds already gone keep their timers, so repeated scares do not lengthen their
            // absence. A landing bird turns away from wherever it is.
            if (b.State is BirdState.FleeingUp or BirdState.Away)
                continue;
            var angle = Engine.Random.Range(0f, MathF.PI * 2f);
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // At speed 9 and a random factor of 1 the bird climbs at 9 and drifts outward at 7.2
            // units a second, so it has risen 22.5 units when its 2.5 seconds are over.
            b.Velocity = (outward * 0.8f + Vector3.UnitY) * FlightSpeed * Engine.Random.Range(0.8f, 1.2f);
            b.Timer = 2.5f;
            b.State = BirdState.FleeingUp;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // While game time stands still no bird moves, flaps or counts down.
        if (dt <= 0f)
            return;
        foreach (var b in _birds)
            Step(b, dt);
    }

    private void Step(Bird b, float dt)
    {
        var t = b.Transform;
        // In flight 18 radians a second gives nearly three wing beats; perched, the slower phase
        // only times the peck and the wings are held flat.
        b.Phase += dt * (b.State == BirdState.Perched ? 1.5f : 18f);
        var flap = b.State == BirdState.Perched ? 0f : MathF.Sin(b.Phase) * 0.9f;
        if (b.LeftWing is { } lw)
            lw.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, flap);
        if (b.RightWing is { } rw)
            rw.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -flap);
        switch (b.State)
        {
            // The position is rebuilt from the spot each frame, so the small lift never adds up
            // and a perched bird follows a spot that is moved.
            case BirdState.Perched:
                // A peck now and then.
                t.Position = LandingSpots[b.Spot] + Vector3.UnitY * (MathF.Max(0f, MathF.Sin(b.Phase * 3f)) * 0.02f);
                break;
            case BirdState.FleeingUp:
                Fly(b, dt);
                b.Timer -= dt;
                if (b.Timer <= 0f)
                {
                    b.State = BirdState.Away;
                    // The random factor staggers the return: with AwaySeconds at 8, each bird
                    // stays hidden for 8 to 12.8 seconds.
                    b.Timer = AwaySeconds * Engine.Random.Range(1f, 1.6f);
                    t.SceneObject.SetActive(false);
                }
                break;
            case BirdState.Away:
                // Out of sight; the timer runs on the flock's update even while the bird is hidden.
                b.Timer -= dt;
                if (b.Timer <= 0f)
                    BeginLanding(b);
                break;
            case BirdState.Landing:
                var spot = LandingSpots[b.Spot];
                var to = spot - t.Position;
                var dist = to.Length();
                var step = FlightSpeed * 0.7f * dt;
                // Snapping when the rest of the way fits in this frame's step prevents overshoot,
                // and keeps a distance of zero out of the division below.
                if (dist <= step)
                {
                    t.Position = spot;
                    b.State = BirdState.Perched;
                }
                else
                {
                    b.Velocity = to / dist * FlightSpeed * 0.7f;
                    Fly(b, dt);
                }
                break;
        }
    }

    private static void Fly(Bird b, float dt)
    {
        var t = b.Transform;
        t.Position += b.Velocity * dt;
        // A yaw of zero faces +Z, so X goes first in Atan2: velocity along +X gives a quarter
        // turn. A bird that hardly moves keeps its heading.
        if (b.Velocity.LengthSquared() > 1e-4f)
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(b.Velocity.X, b.Velocity.Z));
    }

    private void BeginLanding(Bird b)
    {
        // The spot is chosen while the bird is still Away, so IsTaken cannot count the bird
        // itself.
        b.Spot = FreeSpot(b.Spot);
        var spot = LandingSpots[b.Spot];
        var angle = Engine.Random.Range(0f, MathF.PI * 2f);
        // The approach starts about 35 units from the spot, which takes some 5.6 seconds at the
        // landing speed of 6.3 (0.7 of the default 9).
        b.Transform.Position = spot + new Vector3(MathF.Sin(angle) * 30f, 18f, MathF.Cos(angle) * 30f);
        b.State = BirdState.Landing;
        b.Transform.SceneObject.SetActive(true);
    }

    private int FreeSpot(int preferred)
    {
        if (!IsTaken(preferred, landingCounts: false))
            return preferred;
        // The search starts after the preferred spot and wraps: with 4 spots and 2 preferred it
        // tries 3, 0, 1, 2. If all are taken, the bird shares its preferred spot.
        for (var i = 0; i < LandingSpots.Count; i++)
        {
            var s = (preferred + 1 + i) % LandingSpots.Count;
            if (!IsTaken(s, landingCounts: true))
                return s;
        }
        return preferred;
    }

    // A plain loop: birds land all through a level, and a predicate closure would allocate each time.
    private bool IsTaken(int spot, bool landingCounts)
    {
        for (var i = 0; i < _birds.Count; i++)
        {
            var o = _birds[i];
            // Fleeing and hidden birds keep their Spot number but do not hold the place, so others
            // may land there.
            if (o.Spot == spot && (o.State == BirdState.Perched || landingCounts && o.State == BirdState.Landing))
                return true;
        }
        return false;
    }

    private static Transform Wing(SceneObject bird, string name, float x, Mesh mesh)
    {
        var w = bird.CreateChild(name);
        w.Transform.LocalPosition = new Vector3(x, 0.03f, 0f);
        var r = w.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = bird.GetComponent<MeshRenderer>()!.SharedMaterial;
        return w.Transform;
    }
}
