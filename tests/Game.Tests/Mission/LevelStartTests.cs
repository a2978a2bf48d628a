/*
 * Starts the real gameplay scene for a stored mission and level and checks the state it opens in.
 * The rows give the level index and what should be active, and the expected texts, limits and
 * start poses are read from MissionLevels, so the tests follow changes to that data. Later tests
 * let physics run to see that vehicles settle, probe the ground under the start points with rays,
 * and check that saved settings and adverts are handled at the start. MissionSceneHost.Start takes
 * callbacks for work that must be done before the level begins.
 */
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes.Gameplay;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>The level start over the real scene, for the mission and level pairs that decide something different.</summary>
public sealed class LevelStartTests
{
    /// <summary>M, L; level index; truck, forklift, aircraft active; follow camera, plane camera active; forklift camera settings; help shown.</summary>
    public static TheoryData<int, int, int, string, string, bool, bool> Rows => new()
    {
        { 0, 0, 0, "truck", "follow", false, true },
        { 0, 1, 1, "forklift", "follow", true, false },
        { 0, 2, 2, "truck", "follow", false, false },
        { 0, 3, 3, "truck aircraft", "plane", false, false },
        { 0, 4, 4, "truck", "follow", false, false },
        { 0, 5, 5, "truck forklift", "follow", false, false },
        { 0, 6, 6, "forklift", "follow", true, false },
        { 0, 7, 7, "truck aircraft", "plane", false, false },
        { 0, 8, 8, "forklift", "follow", true, false },
        { 0, 9, 9, "truck forklift", "follow", false, false },
        { 0, 12, 12, "truck", "follow", false, false },
        { 0, 14, 14, "truck", "follow", false, false },
        // The second mission plays index L + 10; the vehicles follow L alone.
        { 1, 0, 10, "truck", "follow", false, true },
        { 1, 1, 11, "forklift", "follow", true, false },
        { 1, 3, 13, "truck aircraft", "plane", false, false },
        { 1, 5, 15, "truck forklift", "follow", false, false },
        { 1, 14, 24, "truck", "follow", false, false },
        // Any other mission number adds nothing.
        { 2, 3, 3, "truck aircraft", "plane", false, false },
    };

    /// <summary>
    /// Each row is checked straight after the start, with no extra frame stepped by the test, so
    /// what it reads is the result of the start itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void LevelStart_StoredChoice_SetsUpThatLevel(int mission, int level, int index, string vehicles, string camera, bool forkliftView, bool help)
    {
        var h = MissionSceneHost.Start(mission, level);
        var gc = h.Controller;
        // Content is looked up by the combined index, not the stored level: mission 1, level 3
        // reads entry 13.
        var data = MissionLevels.All[index];

        Assert.Equal(index, gc.Level);
        // The player sees levels counted from one, so index 10 is shown as 11.
        Assert.Equal((index + 1).ToString(), gc.levelssssnosss.Text);
        Assert.Equal(data.Description, gc.level_text.Text);
        // The time limit also depends on the mission, unlike the description, which comes from the
        // index alone.
        Assert.Equal(data.TimeLimitIn(mission).ToString(), gc.TimerText.Text);
        // Exactly one content root may be active; a second would put another level's objects into
        // the same map.
        for (var i = 0; i < gc.Levels.Length; i++)
            Assert.True(gc.Levels[i].ActiveSelf == (i == index), $"content root {i} active: {gc.Levels[i].ActiveSelf}");
        Assert.Equal(vehicles, ActiveVehicles(h));
        Assert.Equal(camera == "follow", h.Get("ZORCamera").ActiveSelf);
        Assert.Equal(camera == "plane", h.Get("Planecamera").ActiveSelf);
        // Forklift levels use a steeper, lower view: pitch 21 and height 4.6, against 12 and 5
        // elsewhere.
        Assert.Equal(forkliftView ? (21f, 4.6f) : (12f, 5f), (gc.zorcamera.PitchAngle, gc.zorcamera.Height));
        Assert.Equal(help, gc.help.ActiveSelf);
        Assert.True(gc.insteructionpanel.ActiveSelf);
        Assert.True(gc.LevelInfopanel.ActiveSelf);
        // The clock waits while the information panel is open, although time itself runs at normal
        // scale.
        Assert.False(gc.Timerbool);
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        Assert.Same(gc, Game_Controller.Instance);
    }

    [Theory]
    [InlineData(0, 0, VehicleKind.Truck, "ZORCamera")]
    [InlineData(0, 1, VehicleKind.Forklift, "ZORCamera")]
    [InlineData(0, 3, VehicleKind.CargoAircraft, "Planecamera")]
    [InlineData(0, 5, VehicleKind.Truck, "ZORCamera")]
    [InlineData(0, 8, VehicleKind.Forklift, "ZORCamera")]
    [InlineData(1, 1, VehicleKind.Forklift, "ZORCamera")]
    [InlineData(1, 3, VehicleKind.CargoAircraft, "Planecamera")]
    public void LevelStart_AfterAFewFrames_TheLiveCameraFollowsTheDrivenVehicleAtItsStart(int mission, int level, VehicleKind kind, string camera)
    {
        var h = MissionSceneHost.Start(mission, level);
        // A few frames give the camera time to take its target, while the vehicle has hardly moved
        // from its start.
        h.Host.Step(3);
        var followed = h.Get(camera).GetComponent<VehicleCamera>()!.PlayerVehicle!;
        Assert.Equal(kind, followed.Kind);
        var index = MissionNumbers.LevelIndex(mission, level);
        // The aircraft has one stand on the map for all levels, whereas the truck and forklift
        // have a start pose per level.
        var start = kind switch
        {
            VehicleKind.Forklift => MissionLevels.All[index].Forklift,
            VehicleKind.Truck => MissionLevels.All[index].Truck,
            _ => DepotDriver.Game.Content.Levels.MapLayout.AircraftStand,
        };
        var at = followed.Transform.Position;
        Assert.InRange(System.Numerics.Vector2.Distance(new(at.X, at.Z), new(start.X, start.Z)), 0f, 0.5f);
    }

    public static TheoryData<int> EveryIndex => [.. Enumerable.Range(0, MissionLevels.Count)];

    [Theory]
    [MemberData(nameof(EveryIndex))]
    public void LevelStart_EveryIndex_EveryActiveVehicleSettlesUprightOnItsStart(int index)
    {
        // Indices below 15 run as mission 0 and the rest as mission 1, whose index is level plus
        // 10: 15 becomes (1, 5) and 24 becomes (1, 14). Indices 10 to 14 can be reached from both
        // missions but are run here only through mission 0.
        var (mission, level) = index < 15 ? (0, index) : (1, index - 10);
        var h = MissionSceneHost.Start(mission, level);
        h.Host.RunSeconds(1.5f);
        foreach (var (vehicle, start) in new[]
        {
            (h.Truck, MissionLevels.All[index].Truck),
            (h.Forklift, MissionLevels.All[index].Forklift),
            (h.Get("CargoAircraft").GetComponent<VehicleController>()!, DepotDriver.Game.Content.Levels.MapLayout.AircraftStand),
        })
        {
            // A vehicle the level leaves inactive is not simulated, so its position says nothing
            // about the start point.
            if (!vehicle.SceneObject.ActiveSelf)
                continue;
            var at = vehicle.Transform.Position;
            // Three signs of a bad start: drifting a unit or more sideways, ending up 2 or higher,
            // or leaning more than about 14 degrees (an up Y of 0.97). Overlap with scenery at the
            // start would push the vehicle into one of them.
            Assert.True(System.Numerics.Vector2.Distance(new(at.X, at.Z), new(start.X, start.Z)) < 1f && at.Y < 2f && vehicle.Transform.Up.Y > 0.97f,
                $"{vehicle.Kind} of index {index} at {at}, up {vehicle.Transform.Up}: thrown off its start point");
        }
    }

    [Fact]
    public void StartPoints_EveryIndex_StandOnOpenGroundWithRoomForTheVehicle()
    {
        // Level 15 activates no vehicle, so the rays meet only the map (and passing traffic, let by).
        var h = MissionSceneHost.Start(0, 15);
        h.Host.Step();
        var physics = h.Engine.GetSystem<DepotDriver.Platform.Physics.PhysicsSystem>()!;
        var blocked = new List<string>();
        foreach (var level in MissionLevels.All)
        {
            // The half sizes are half width and half length, so the truck is probed over 2.8 by
            // 8.6 and the forklift over 1.6 by 2.8.
            foreach (var (what, pose, half) in new[] { ("truck", level.Truck, new System.Numerics.Vector2(1.4f, 4.3f)), ("forklift", level.Forklift, new System.Numerics.Vector2(0.8f, 1.4f)) })
            {
                // The centre and the four corners of the footprint.
                foreach (var (dx, dz) in new[] { (0f, 0f), (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                {
                    // The offset is turned with the start pose, so the corners stay the vehicle's
                    // corners at any heading. The truck's (1, -1) corner is (1.4, 0, -4.3) before
                    // turning.
                    var at = pose.Position + System.Numerics.Vector3.Transform(new System.Numerics.Vector3(dx * half.X, 0f, dz * half.Y), pose.Rotation);
                    // The ray starts 40 above the point and reaches 60 down, so it meets roofs and
                    // walls before the ground. A point is blocked if nothing is hit, or if the hit
                    // lies above 0.3 and has no rigidbody; a body that can move is not counted as
                    // scenery.
                    if (!physics.Raycast(at + new System.Numerics.Vector3(0f, 40f, 0f), -System.Numerics.Vector3.UnitY, out var hit, 60f) || hit.Point.Y > 0.3f && hit.Rigidbody is null)
                        blocked.Add($"{level.Index} {what} at {at}: {(hit.Collider is null ? "no ground" : hit.Collider.SceneObject.Name)}");
                }
            }
        }
        // Failures are collected first, so one run lists each blocked point instead of stopping at
        // the first.
        Assert.True(blocked.Count == 0, string.Join("\n", blocked));
    }

    [Fact]
    public void LevelStart_LevelFifteen_ActivatesNoVehicle()
    {
        var h = MissionSceneHost.Start(0, 15);
        Assert.Equal(15, h.Controller.Level);
        Assert.Equal("", ActiveVehicles(h));
        Assert.True(h.Get("ZORCamera").ActiveSelf);
    }

    /// <summary>
    /// Stored style 0 gives control mode 2, while 1 and the unlisted value 7 both give 0. The music
    /// key stores "off", so 0 means the music plays.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(1, 0, 0)]
    [InlineData(7, 1, 0)]
    public void LevelStart_StoredControlStyleAndMusic_AreApplied(int cont, int music, int mode)
    {
        // The settings are written through the callback because the level reads them as it starts;
        // setting them afterwards would come too late.
        var h = MissionSceneHost.Start(0, 4, s =>
        {
            s.SetInt(SaveKeys.ControlStyle, cont);
            s.SetInt(SaveKeys.MusicOff, music);
        });
        Assert.Equal(mode, DrivingControls.MobileControlMode);
        Assert.Equal(music == 0, h.Host.Audio.IsPlaying(h.Controller.music));
    }

    [Fact]
    public void LevelStart_WithAdService_HidesEveryBannerAndReportsARunningLevel()
    {
        // The banners are put up before the level starts, so finding them hidden shows that the
        // start took them down.
        var h = MissionSceneHost.Start(0, 2, before: host =>
        {
            Menu.MenuHost.StartAds(host);
            foreach (var corner in AdLayout.Corners)
                AdService.Find(host.Engine)!.ShowBanner(corner);
        });
        var ads = AdService.Find(h.Engine)!;
        Assert.All(AdLayout.Corners, c => Assert.False(ads.IsBannerShowing(c)));
        var report = h.Engine.LevelReport;
        Assert.Equal(LevelReport.Running, report.Result);
        Assert.Equal(MissionLevels.LimitOf(0, 2), report.TimeLimitSeconds);
        Assert.Equal(MissionScene.StartingChances, report.Chances);
    }

    /// <summary>
    /// Names are added in the fixed order truck, forklift, aircraft, which the rows must follow,
    /// and an empty string means no vehicle is active.
    /// </summary>
    private static string ActiveVehicles(MissionSceneHost h)
    {
        var names = new List<string>();
        if (h.Truck.SceneObject.ActiveSelf)
            names.Add("truck");
        if (h.Forklift.SceneObject.ActiveSelf)
            names.Add("forklift");
        if (h.Get("CargoAircraft").ActiveSelf)
            names.Add("aircraft");
        return string.Join(' ', names);
    }
}
