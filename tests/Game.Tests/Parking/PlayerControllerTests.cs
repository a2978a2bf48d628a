/*
 * Tests what the player's car does on contact. Hurdles cost a chance and get a marker and a red
 * flash, enemies fail the level at once, and the finish turns the chances left into a rating.
 * Obstacles come from ParkingHost.Hurdle and are moved with Touch and Release, so a contact begins
 * and ends through physics. Many cases run twice, as a solid collision and as a trigger, because
 * the two differ in some effects. The last test covers the stored on and off settings of the
 * sensors.
 */
using System.Numerics;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Parking;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// False makes the obstacle solid, so the car gets a collision; true makes it a trigger that
    /// the car can pass into.
    /// </summary>
    public static TheoryData<bool> ContactKinds => new() { false, true };

    [Theory]
    [MemberData(nameof(ContactKinds))]
    public void Chances_ThreeTouchesSpendThem_TheFourthFailsAndShowsMinusOne(bool trigger)
    {
        var p = ParkingHost.Start(3);
        var cone = p.Hurdle("Cone", trigger);

        for (var i = 0; i < 3; i++)
        {
            p.Touch(cone);
            // The release ends the contact; without it the next Touch would be part of the same
            // one and cost nothing.
            p.Release(cone);
        }
        // Three touches take the count from 3 to 0, and 0 is still in play. Only the fourth, which
        // takes it to -1, fails the level.
        Assert.Equal(0, p.Player.chance);
        Assert.Empty(p.ShownPanels());

        p.Touch(cone);

        Assert.Equal(-1, p.Player.chance);
        Assert.Equal("-1", p.Mode.chance.Text);
        Assert.Equal([ParkingMode.FailedPanel], p.ShownPanels());
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        // A solid hit that fails the level also makes the car's body kinematic; a trigger leaves
        // it as it was.
        Assert.Equal(!trigger, p.CarBody.IsKinematic);
        Assert.Equal(-1, p.Engine.LevelReport.Chances);
    }

    [Theory]
    [MemberData(nameof(ContactKinds))]
    public void Chances_ALongTouchCostsOne_AndTouchingAgainAfterItEndsCostsAnother(bool trigger)
    {
        var p = ParkingHost.Start(3);
        var barrier = p.Hurdle("Barrier", trigger);

        p.Touch(barrier);
        // The contact lasts a further second and still costs just one chance, so the cost is per
        // contact and not per frame.
        p.Host.RunSeconds(1f);
        Assert.Equal(2, p.Player.chance);

        p.Release(barrier);
        p.Touch(barrier);
        Assert.Equal(1, p.Player.chance);
        Assert.Equal("1", p.Mode.chance.Text);
    }

    [Fact]
    public void Chances_ASecondObstacleWhileTheFirstLasts_CostsNothingButIsStillMarked()
    {
        var p = ParkingHost.Start(3);
        var first = p.Hurdle("First");
        // The second box waits 9 m out, clear of the first at 6 m. The offsets of -1.2 and 1.2
        // then put their centres 2.4 m apart, so both 1 m boxes fit along the car's side.
        var second = p.Hurdle("Second", away: 9f);

        p.Touch(first, dz: -1.2f);
        p.Touch(second, dz: 1.2f);

        // Only the first contact is paid for, 3 to 2, but the marker and the red colour are given
        // to each obstacle struck.
        Assert.Equal(2, p.Player.chance);
        Assert.Single(Markers(second));
        Assert.Equal(Color.Red, second.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal("2", p.Mode.chance.Text);
    }

    [Theory]
    [MemberData(nameof(ContactKinds))]
    public void Marker_OfACollisionSits3AboveTheObstacle_OfATriggerStaysWhereItSpawned(bool trigger)
    {
        var p = ParkingHost.Start(3);
        var cone = p.Hurdle("Cone", trigger);

        p.Touch(cone);

        var marker = Assert.Single(Markers(cone));
        Assert.Same(cone.Transform, marker.Transform.Parent);
        // Both markers are children of the obstacle, but only the collision's is placed by it, 3 m
        // above. The trigger's is expected at the fixed point (0, 2, 0), wherever the obstacle
        // stands.
        var expected = trigger ? new Vector3(0f, 2f, 0f) : StruckAt(p, cone) + new Vector3(0f, 3f, 0f);
        // The marker bobs a little about its place.
        Assert.True(Vector3.Distance(expected, marker.Transform.Position) < 0.3f, $"marker at {marker.Transform.Position}, expected {expected}");
    }

    [Fact]
    public void ChangeColor_FlashesRedThreeTimes_OnTheObstaclesOwnMaterial_AndEndsWhite()
    {
        var p = ParkingHost.Start(3);
        var cone = p.Hurdle("Cone");
        var renderer = cone.GetComponent<MeshRenderer>()!;

        p.Touch(cone);
        var colours = new List<Color> { renderer.Material.Color };
        for (var i = 0; i < 6; i++)
        {
            // One sample per flash interval, after the first one taken on contact: three pairs of
            // red and white, then a seventh sample that shows it stays white.
            p.Host.RunSeconds(PlayerController.FlashSeconds);
            colours.Add(renderer.Material.Color);
        }

        Assert.Equal([Color.Red, Color.White, Color.Red, Color.White, Color.Red, Color.White, Color.White], colours);
        // The shared material must keep its blue. The flash colours the renderer's own copy;
        // otherwise every object using the material would turn red with it.
        Assert.Equal(Color.FromHex("#3366CC"), ParkingHost.SharedHurdleMaterial.Color);
    }

    [Fact]
    public void ChangeColor_StandsStillWhileTheGameIsFrozen()
    {
        var p = ParkingHost.Start(3);
        var cone = p.Hurdle("Cone");
        var renderer = cone.GetComponent<MeshRenderer>()!;
        p.Touch(cone);

        p.Mode.Pause();
        p.Host.RunSeconds(2f);

        // The touch left the obstacle red. With the clock stopped the flash can't reach its next
        // change, however long the host runs.
        Assert.Equal(Color.Red, renderer.Material.Color);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void Enemy_FailsTheLevelWhateverTheChances(int chances, bool trigger)
    {
        var p = ParkingHost.Start(7);
        // Set before the touch, so the cases show that neither 3 chances nor 0 matter, and that
        // the count is not changed by an enemy.
        p.Player.chance = chances;
        var forklift = p.Hurdle("Forklift", trigger, tag: PlayerController.EnemyTag);

        p.Touch(forklift);

        Assert.Equal([ParkingMode.FailedPanel], p.ShownPanels());
        Assert.Equal(chances, p.Player.chance);
        // An enemy gets no marker; that belongs to hurdles.
        Assert.Empty(Markers(forklift));
    }

    /// <summary>
    /// Only 3, 2 and 1 have a rating of their own. The other counts tested, 4 included, fall to the
    /// lowest text and no stars, so more than 3 chances is not rated as better.
    /// </summary>
    [Theory]
    [InlineData(3, "AWESOME !", 3)]
    [InlineData(2, "WELDONE !", 2)]
    [InlineData(1, "GOOD JOB !", 1)]
    [InlineData(0, "POOR DRIVING !", 0)]
    [InlineData(-1, "POOR DRIVING !", 0)]
    [InlineData(4, "POOR DRIVING !", 0)]
    public void Finish_RatesTheChancesLeft(int chances, string text, int stars)
    {
        var p = ParkingHost.Start(2);
        p.Player.chance = chances;

        Assert.True(p.ParkInBay());

        Assert.Equal(text, p.Mode.reward.Text);
        Assert.Equal(stars, p.Engine.LevelReport.Rating);
    }

    [Fact]
    public void Finish_FiresOnce_EvenWhenTheCarComesBack()
    {
        var p = ParkingHost.Start(2);
        Assert.True(p.ParkInBay());
        p.Mode.reward.Text = "";
        // The flag is lowered by hand because ParkInBay waits for it; left up, the second call
        // would return true at once without the finish firing.
        ParkingMode.isReached = false;

        // The first finish made the body kinematic, so it is freed to let the car settle in the
        // bay as it did before.
        p.CarBody.IsKinematic = false;
        Assert.False(p.ParkInBay(1.5f));

        Assert.Equal("", p.Mode.reward.Text);
    }

    [Theory]
    [InlineData("True", false, true)]
    [InlineData("True", true, true)]
    [InlineData("False", true, false)]
    [InlineData("False", false, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData("yes", false, false)]
    [InlineData("true", true, true)]
    public void Sensors_FollowTrueAndFalse_AnyOtherValueKeepsTheSceneState(string? stored, bool sceneState, bool expected)
    {
        // Each sensor has its own key, and each gets a fresh host, so one setting can't affect the
        // other's check.
        foreach (var (key, sensor) in new[] { (SaveKeys.FrontSensor, "Player/FrontSensor"), (SaveKeys.BackSensor, "Player/BackSensor") })
        {
            // The scene state is set as the scene loads, ahead of the level start that reads the
            // setting. "True" and "False" then override it, while null or "yes" leaves it as it
            // was.
            var p = ParkingHost.Start(3, prefs => { if (stored is not null) prefs.SetString(key, stored); }, before: host => host.Engine.Scenes.SceneLoaded += _ =>
            {
                host.FindPath(sensor)!.SetActive(sceneState);
            });

            Assert.Equal(expected, p.Host.Get(sensor).ActiveSelf);
        }
    }

    /// <summary>
    /// Looks only at direct children, which is where a marker is attached.
    /// </summary>
    private static IEnumerable<Platform.Core.SceneObject> Markers(Rigidbody hurdle) =>
        hurdle.Transform.Children.Select(c => c.SceneObject).Where(o => o.GetComponent<HurdleMarker>() is not null);

    private static IEnumerable<Platform.Core.SceneObject> Markers(Platform.Core.Component hurdle) => Markers(hurdle.GetComponent<Rigidbody>()!);

    /// <summary>Where the obstacle stood when it was struck: it has not moved since the touch.</summary>
    private static Vector3 StruckAt(ParkingHost p, Rigidbody cone) => cone.Transform.Position;
}
