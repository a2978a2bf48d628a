/*
 * Checks that a flock perches, flees when scared and comes back, using six birds and six landing
 * spots in a physics scene stepped at 30 frames a second.
 */
using System.Numerics;
using DepotDriver.Platform.Birds;
using DepotDriver.Platform.Tests.Physics;

namespace DepotDriver.Platform.Tests.Birds;

public sealed class BirdFlockTests
{
    /// <summary>
    /// Spots, bird count and away time are all set before the first step, after which the birds are
    /// expected on their perches, 4 m up.
    /// </summary>
    private static (PhysicsScene S, BirdFlock F) Flock()
    {
        var s = new PhysicsScene(frameStep: 1f / 30f);
        var flock = s.Object("Birds", Vector3.Zero).AddComponent<BirdFlock>();
        for (var i = 0; i < 6; i++)
            flock.LandingSpots.Add(new Vector3(i * 0.6f, 4f, 0f));
        flock.BirdCount = 6;
        flock.AwaySeconds = 5f;
        s.Host.Step();
        return (s, flock);
    }

    [Fact]
    public void Flock_AtStart_AllBirdsPerchOnSpots()
    {
        var (_, f) = Flock();

        Assert.Equal(6, f.PerchedCount);
        Assert.All(f.Birds, b => Assert.Equal(4f, b.Transform.Position.Y, 1));
    }

    /// <summary>
    /// State and height are read one second after the scare, before the birds return; 8 m is twice
    /// the perch height. The further 20 s leave ample time for the 5 s away and the flight back.
    /// </summary>
    [Fact]
    public void ScareAll_BirdsFlyUpAndAway_ThenLandAgain()
    {
        var (s, f) = Flock();

        f.ScareAll();
        s.Host.RunSeconds(1f);
        var flying = f.Birds.Count(b => b.State != BirdState.Perched);
        var minHeight = f.Birds.Min(b => b.Transform.Position.Y);
        s.Host.RunSeconds(20f);

        Assert.Equal(6, flying);
        Assert.True(minHeight > 8f, $"lowest bird at {minHeight:F1} m a second after the scare");
        Assert.Equal(6, f.PerchedCount);
        Assert.All(f.Birds, b => Assert.True(b.SceneObject.ActiveSelf));
    }
}
