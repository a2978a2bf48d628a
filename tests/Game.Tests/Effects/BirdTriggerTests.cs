/*
 * Checks that a bird zone sends its perched flock up when a moving body enters the trigger box or
 * when screall is called directly, and leaves the birds alone otherwise. Create builds the zone
 * and four landing spots, and the tests read PerchedCount after stepping the scene.
 */
using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Birds;

namespace DepotDriver.Game.Tests.Effects;

public sealed class BirdTriggerTests
{
    /// <summary>
    /// The zone's box reaches only to z = -3, so a unit crate at z = -20 starts well clear of it.
    /// </summary>
    private static readonly Vector3 Far = new(0f, 0.5f, -20f);

    private static (EffectsScene S, birdtrigger Zone, BirdFlock Flock) Create()
    {
        var s = new EffectsScene();
        var flock = s.Object("Flock").AddComponent<BirdFlock>();
        for (var i = 0; i < 4; i++)
            flock.LandingSpots.Add(new Vector3(i, 3f, 0f));
        var zoneObj = s.Object("BirdZone", new Vector3(0f, 0.5f, 0f));
        s.Box(zoneObj, new Vector3(6f, 2f, 6f), trigger: true);
        var zone = zoneObj.AddComponent<birdtrigger>();
        zone.lc = flock;
        s.Step();
        return (s, zone, flock);
    }

    public static TheoryData<string> Scares => new() { "something drives in", "screall" };

    [Theory]
    [MemberData(nameof(Scares))]
    public void Flock_Scared_AllBirdsLeaveTheirSpots(string how)
    {
        var (s, zone, flock) = Create();
        var crate = s.Object("Crate", Far);
        var body = s.Mover(crate);
        s.Box(crate, Vector3.One);
        s.Step();
        // Without four perched birds here, the zero count at the end would prove nothing.
        Assert.Equal(4, flock.PerchedCount);

        if (how == "screall")
            zone.screall();
        else
            body.MovePosition(new Vector3(0f, 0.5f, 0f));
        s.Step(2);

        Assert.Equal(0, flock.PerchedCount);
    }

    [Fact]
    public void Zone_NothingEnters_BirdsStayPerched()
    {
        var (s, _, flock) = Create();

        s.Run(3f);

        Assert.Equal(4, flock.PerchedCount);
    }
}
