/*
 * Checks what happens when the player vehicle meets bays, skid surfaces, water, traffic,
 * pedestrians, mountains and bird zones. Each test builds a MissionRig, puts the vehicle at Clear,
 * adds the zone or solid ahead of it and steps once or more before moving in, so that the contact
 * begins within the test. The bay tests share BayRig and Park, and time the hold that fills the
 * progress ring. The collision tests share Solid, and measure the delay from the contact to the
 * reported failure.
 */
using System.Numerics;
using DepotDriver.Game.Content;
using DepotDriver.Game.Effects;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Birds;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Mission;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// At y = 1 the vehicle's box ends at 0.3 above the ground while the wheel probes, half a unit
    /// lower, sit in the middle of the bay trigger.
    /// </summary>
    private static readonly Vector3 BayCentre = new(0f, 1f, 20f);
    /// <summary>
    /// The vehicle's front is at z = 2 here, short of the approach zone, which begins at 20 - 7 =
    /// 13, and of the solids, whose near face is at 9.
    /// </summary>
    private static readonly Vector3 Clear = new(0f, 1f, 0f);

    /// <summary>A painted bay: the approach zone that shows the rings and the bay trigger that tracks the wheels.</summary>
    private static (MissionRig Rig, SceneObject Bay) BayRig()
    {
        var rig = new MissionRig();
        rig.MoveTo(Clear);
        rig.Zone("ParkingPoint", BayCentre, new Vector3(10f, 3f, 14f));
        var bay = rig.Zone("ParkingPoint1", new Vector3(0f, 0.5f, 20f), new Vector3(3f, 1f, 4f));
        bay.AddComponent<ParkingPointer>();
        rig.S.Step(2);
        return (rig, bay);
    }

    /// <summary>
    /// The yaw is set on every call, so parking again with the default also turns a slanted vehicle
    /// straight. Turn and move are both applied by the one step.
    /// </summary>
    private static void Park(MissionRig rig, Vector3 at, float yawDegrees = 0f)
    {
        rig.Body.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad));
        rig.MoveTo(at);
        rig.S.Step();
    }

    /// <summary>Lets the freeze that follows a completion pass, then runs game time on again.</summary>
    private static void Unfreeze(MissionRig rig)
    {
        rig.S.Run(0.3f);
        // Set after the run, because a freeze that arrives during those 0.3 s would overwrite an
        // earlier value.
        rig.Engine.Time.TimeScale = 1f;
    }

    [Fact]
    public void Bay_ThreeWheelsIn_RingNeverFills()
    {
        var (rig, _) = BayRig();

        // The front left wheel, at (-0.9, 1.4), turns to about (-0.37, 1.62) and ends 2.62 past
        // the bay centre; less its radius of 0.3 that is still beyond the half depth of 2. The
        // other three stay inside.
        Park(rig, BayCentre + new Vector3(0f, 0f, 1f), yawDegrees: 20f);
        // Six seconds is longer than a complete hold of about 4.5, so a ring that filled with
        // three wheels would be caught.
        rig.S.Run(6f);

        var c = rig.Contacts;
        Assert.Equal(3, new[] { c.WFL, c.WFR, c.WRL, c.WRR }.Count(w => w));
        Assert.False(c.flag1);
        Assert.Equal(0f, rig.Progress);
        Assert.True(rig.RingsShown, "the rings show from the approach on");
        Assert.False(rig.Completed);
    }

    [Fact]
    public void Bay_FourWheelsIn_CompletesALittleOverFourAndAHalfSecondsLaterOnce()
    {
        var (rig, _) = BayRig();

        Park(rig, BayCentre);
        var seconds = rig.SecondsUntil(() => rig.Completed, 8f);
        Assert.InRange(seconds, 4.5f, 4.6f);
        Assert.True(rig.Controller.Game_Complete_Panel.ActiveSelf);

        // As if the level went on (the completion freezes it): staying on completes nothing more
        // than the one delayed call that follows it.
        Unfreeze(rig);
        // Long enough for a second full hold, so a completion that repeated itself would log the
        // line more than once.
        rig.S.Run(6f);
        Assert.Equal(1, rig.LogCount("levelcomplete called"));
    }

    [Fact]
    public void Bay_WheelLeavesDuringHold_ResetsAndFillsAgainFromEmpty()
    {
        var (rig, _) = BayRig();
       
        Park(rig, BayCentre);
        rig.S.Run(3f);
        // The ring must be partly full here, or the zero asserted after the wheel leaves would
        // prove nothing.
        Assert.InRange(rig.Progress, 0.5f, 0.65f);

        Park(rig, BayCentre + new Vector3(0f, 0f, 1f), yawDegrees: 20f);
        Assert.False(rig.Contacts.flag1, "a wheel out of the bay stops the hold at once");
        Assert.Equal(0f, rig.Progress);
        Assert.False(rig.RingsShown);

        Park(rig, BayCentre);
        rig.S.Run(1f);
        // Progress kept from the first hold would be at least 0.5, so this range can be met only
        // by a ring that began again from empty.
        Assert.InRange(rig.Progress, 0.15f, 0.25f);
        // Shifting by one unit keeps the vehicle inside the approach zone, which reaches from z =
        // 13 to 27, so it is not entered anew.
        Assert.False(rig.RingsShown, "the rings come back only through the approach zone");
        Assert.False(rig.Completed);
    }

    [Fact]
    public void Bay_LeavingAnotherTriggerInside_EmptiesAndRefillsFromZero()
    {
        var (rig, _) = BayRig();
        var puddle = rig.Zone("Surface", BayCentre, new Vector3(4f, 3f, 6f));
        rig.S.Step();
        Park(rig, BayCentre);
        rig.S.Run(3f);

        // Switching the puddle off ends that overlap without moving the vehicle, so the four
        // wheels stay in the bay and flag1 holds while the ring empties.
        puddle.SetActive(false);
        rig.S.Step();
        Assert.True(rig.Contacts.flag1);
        Assert.InRange(rig.Progress, 0f, 0.01f);
        var seconds = rig.SecondsUntil(() => rig.Completed, 8f);

        // The whole hold is needed again, not the 1.5 s or so that were left. The lower bound is
        // 4.4 because one step of the new hold has passed before timing starts.
        Assert.InRange(seconds, 4.4f, 4.6f);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Bay_ExitAfterCompletion_CancelsTheDelayedCompletion(bool leave, int delayedCalls)
    {
        var (rig, _) = BayRig();
        Park(rig, BayCentre);
        rig.S.Host.RunUntil(() => rig.Completed, 8f);
        Unfreeze(rig);

        // The vehicle must leave while the delayed call is still pending, so this comes straight
        // after the unfreeze.
        if (leave)
            Park(rig, Clear);
        rig.S.Run(2f);

        Assert.Equal(delayedCalls, rig.LogCount("levelcomplete called"));
        // The exit line proves that the vehicle really left the bay in the one case and stayed in
        // the other.
        Assert.Equal(leave, rig.LogCount("ParkingPoint1exit called") > 0);
    }

    [Theory]
    [InlineData("Rock", "Rock")]
    [InlineData("Grass", "Grass")]
    [InlineData("Dirt", "Dirt")]
    [InlineData("Surface", "Asphalt")]
    public void Surfaces_DrivingOnAZone_SetsItsSkidTextureAndLeavingSetsGrass(string tag, string texture)
    {
        var rig = new MissionRig();
        rig.MoveTo(Clear);
        rig.Zone(tag, new Vector3(0f, 0.5f, 20f), new Vector3(8f, 1f, 8f));
        // Cleared so that the texture read later must come from the contact; with none set, Skid
        // gives an empty string.
        rig.Contacts.skidmaterial.MainTexture = null;
        rig.S.Step(2);

        rig.MoveTo(new Vector3(0f, 1f, 20f));
        rig.S.Step(2);
        var on = rig.Skid;
        rig.MoveTo(Clear);
        rig.S.Step(2);

        Assert.Equal(texture, on);
        Assert.Equal("Grass", rig.Skid);
    }

    [Fact]
    public void Water_DrivenInto_CameraLetsGoAtOnceAndFailsThreeSecondsLater()
    {
        var rig = new MissionRig();
        rig.MoveTo(Clear);
        rig.Zone("Water", new Vector3(0f, 0.5f, 20f), new Vector3(8f, 1f, 8f));
        rig.S.Step(2);

        rig.MoveTo(new Vector3(0f, 1f, 20f));
        rig.S.Step();
        Assert.False(rig.FollowCamera.IsFollowing);

        // One decimal of precision compares rounded values: 3.04 s passes and 3.06 s does not.
        Assert.Equal(3f, rig.SecondsUntil(() => rig.Failed), 1);
    }

    private static SceneObject Solid(MissionRig rig, string tag, float z)
    {
        var obj = rig.S.Object(tag, new Vector3(0f, 1f, z));
        obj.Tag = tag;
        // A two-unit cube centred at y = 1 stands on the ground, and its near face is one unit
        // before z.
        rig.S.Box(obj, new Vector3(2f, 2f, 2f));
        obj.AddComponent<Rigidbody>().Mass = 3000f;
        return obj;
    }

    [Fact]
    public void Traffic_Hit_ExplodesShowsTheCrashBlastsAndFailsASecondLater()
    {
        var rig = new MissionRig();
        rig.MoveTo(Clear);
        Solid(rig, "Traffic", 10f);
        rig.S.Step(2);

        // Half lengths add up to 2 + 1 = 3, so a distance of 2.9 presses the vehicle 0.1 into the
        // solid.
        rig.MoveTo(new Vector3(0f, 1f, 10f - 2.9f));
        rig.S.Step(2);

        Assert.True(rig.Contacts.explosion.ActiveSelf);
        Assert.True(rig.Controller.crashobj.ActiveSelf);
        Assert.Equal(1, rig.SoundsPlayed(GameSounds.Blast.Name));
        Assert.Equal(1, rig.LogCount("Traffic"));
        Assert.Equal(1f, rig.SecondsUntil(() => rig.Failed), 1);
    }

    [Fact]
    public void Crowd_PedestrianHit_DiesStopsWalkingGoesAndFailsTwoSecondsLater()
    {
        var rig = new MissionRig();
        rig.MoveTo(Clear);
        var walker = Solid(rig, "crowd", 10f);
        // Kept in variables because the walker is gone after the hit, while its animator and path
        // are still examined.
        var animator = walker.AddComponent<Animator>();
        var path = walker.AddComponent<PathFollower>();
        rig.S.Step(2);

        rig.MoveTo(new Vector3(0f, 1f, 10f - 2.9f));
        rig.S.Step(2);

        Assert.False(walker.IsAlive);
        Assert.True(animator.GetBool("Die"));
        Assert.True(path.IsStopped && !path.Enabled);
        Assert.Equal(1, rig.SoundsPlayed(GameSounds.Hurt.Name));
        Assert.Equal(2f, rig.SecondsUntil(() => rig.Failed), 1);
    }

    [Fact]
    public void Mountain_Hit_FailsASecondLater()
    {
        var rig = new MissionRig();
        rig.MoveTo(Clear);
        Solid(rig, "mountain", 10f);
        rig.S.Step(2);

        rig.MoveTo(new Vector3(0f, 1f, 10f - 2.9f));
        rig.S.Step(2);

        Assert.True(rig.FollowCamera.IsFollowing, "a mountain does not stop the camera");
        Assert.Equal(1f, rig.SecondsUntil(() => rig.Failed), 1);
    }

    [Fact]
    public void Birds_ZoneEntered_ScaresItsFlock()
    {
        var rig = new MissionRig();
        rig.MoveTo(Clear);
        var flock = rig.S.Object("Flock").AddComponent<BirdFlock>();
        flock.LandingSpots.Add(new Vector3(3f, 2f, 20f));
        flock.LandingSpots.Add(new Vector3(-3f, 2f, 20f));
        var zone = rig.Zone("birds", new Vector3(0f, 0.5f, 20f), new Vector3(8f, 1f, 8f));
        zone.AddComponent<birdtrigger>().lc = flock;
        rig.S.Step(2);
        // Without this check a flock that had never landed would also pass the final count of
        // zero.
        Assert.Equal(2, flock.PerchedCount);

        rig.MoveTo(new Vector3(0f, 1f, 20f));
        rig.S.Step(2);

        Assert.Equal(0, flock.PerchedCount);
    }
}
