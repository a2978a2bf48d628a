/*
 * Checks two effects of the parking yard in the real scene: turning fans with marked forklifts,
 * and the start glow. Each test opens a level through ParkingHost, runs the host for a set time
 * and compares the state before and after.
 */
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Parking;

public sealed class ParkingAmbienceTests
{
    [Fact]
    public void Yard_Running_FansTurnAndEveryPatrollingForkliftIsMarked()
    {
        var p = ParkingHost.Start(0);
        var fans = p.Engine.FindObjectsOfType<Rotate>();
        // ToArray takes the rotations now; a lazy query would read them after the steps and find
        // no difference.
        var before = fans.Select(f => f.Transform.Rotation).ToArray();

        p.Host.Step(30);

        Assert.True(fans.Count >= 4, $"{fans.Count} fans");
        Assert.All(fans.Select((f, i) => (f, i)), x => Assert.NotEqual(before[x.i], x.f.Transform.Rotation));
        var forklifts = p.Mode.Level.SelectMany(l => l.Transform.Children).Where(c => c.SceneObject.Name.StartsWith("Forklift", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(forklifts);
        Assert.All(forklifts, f => Assert.NotNull(f.SceneObject.GetComponent<parkinganim>()));
    }

    [Fact]
    public void StartGlow_LevelPlayed_FadesOverThirtySecondsThenGoes()
    {
        var p = ParkingHost.Start(2);
        var glow = p.Mode.Level[2].Transform.Find("StartFlare")!.SceneObject;
        var sprite = glow.GetComponent<SpriteRenderer>()!;
        var start = sprite.Color.A;

        p.Host.RunSeconds(15f);
        var half = sprite.Color.A;
        // 15 s and 15.5 s make 30.5 s, half a second past the fade, so the glow must be gone.
        p.Host.RunSeconds(15.5f);

        Assert.InRange(half / start, 0.4f, 0.6f);
        Assert.False(glow.IsAlive, "the glow is removed once it has faded");
        Assert.True(p.Mode.Level[3].Transform.Find("StartFlare")!.SceneObject.IsAlive, "levels not played keep theirs, asleep");
    }
}
