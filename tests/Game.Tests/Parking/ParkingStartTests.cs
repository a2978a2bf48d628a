/*
 * Tests what the parking scene sets up when a level starts: the chosen layout, the car's place,
 * the control style, floor and music, banners and the tutorial. Several tests first put a wrong or
 * unusual state in place through the prefs or before arguments of ParkingHost.Start, so that a
 * pass shows the start changed it. ParkingHost.Start has already run the frame that starts the
 * level, so most checks follow it directly.
 */
using System.Numerics;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Tests.Menu;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Parking;

public sealed class ParkingStartTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(14)]
    public void LevelStart_SetsTheChosenLevelUp(int level)
    {
        var p = ParkingHost.Start(level);
        var mode = p.Mode;

        // Only level 0 opens with a panel, the tutorial; the others start with none.
        Assert.Equal(level == 0 ? [ParkingMode.TutorialPanel] : [], p.ShownPanels());
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), mode.levelNo.Text);
        for (var k = 0; k < mode.Level.Length; k++)
            Assert.Equal(k == level, mode.Level[k].ActiveSelf);
        var start = mode.Position[level].Transform;
        // The transform must match the start point exactly before physics runs. After one step the
        // body may have settled a little, hence the 0.3 m.
        Assert.Equal(start.Position, p.Car.Transform.Position);
        p.Host.Step();
        Assert.True(Vector3.Distance(start.Position, p.CarBody.Position) < 0.3f, $"car at {p.CarBody.Position}, start at {start.Position}");
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // will do. The limit of 0.99 allows about 16 degrees.
        Assert.True(Quaternion.Dot(start.Rotation, p.CarBody.Rotation) is > 0.99f or < -0.99f, "the car faces the start point's way");
        Assert.True(mode.checkCF);
        Assert.False(ParkingMode.isReached);
        Assert.Equal(0, mode.camNum);
        Assert.Equal("3", mode.chance.Text);
        Assert.Equal(LevelReport.Running, p.Engine.LevelReport.Result);
        Assert.Equal(3, p.Engine.LevelReport.Chances);
        Assert.Equal(0, p.Engine.FaultCount);
    }

    [Fact]
    public void LevelStart_ClearsTheRunWideFlags()
    {
        // Both flags are static and outlive a scene, so they are raised here as an earlier level
        // could have left them. A stale isReached would make the new level look already parked.
        var p = ParkingHost.Start(3, before: _ =>
        {
            ParkingMode.isParkingLevels = true;
            ParkingMode.isReached = true;
        });

        Assert.False(ParkingMode.isParkingLevels);
        Assert.False(ParkingMode.isReached);
        Assert.False(p.Mode.fillImage.ActiveSelf);
    }

    [Theory]
    [InlineData(null, DrivingControls.SteeringWheelMode)]
    [InlineData(0, DrivingControls.SteeringWheelMode)]
    [InlineData(1, DrivingControls.TouchButtonsMode)]
    [InlineData(5, DrivingControls.TouchButtonsMode)]
    public void LevelStart_ControlStyleFollowsCont(int? stored, int mode)
    {
        // The mode is static too. -1 is none of the expected results, so a value left over from
        // another test can't pass for one set by this start.
        DrivingControls.MobileControlMode = -1;

        // Nothing stored, or 0, gives the steering wheel; the values 1 and 5 both give touch
        // buttons.
        ParkingHost.Start(2, prefs => { if (stored is { } v) prefs.SetInt(SaveKeys.ControlStyle, v); });

        Assert.Equal(mode, DrivingControls.MobileControlMode);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void LevelStart_OneRandomIndexPicksFloorAndMusic(int seed)
    {
        // The seed fixes the random choice, so each case is repeatable while the five together try
        // more than one draw.
        var p = ParkingHost.Start(2, seed: seed);
        var mode = p.Mode;

        Assert.InRange(mode.temp, 0, mode.floorTex.Length - 1);
        Assert.Same(mode.floorTex[mode.temp], mode.floor.MainTexture);
        // One track plays, the one whose index also chose the floor.
        for (var i = 0; i < mode.Music.Length; i++)
            Assert.Equal(i == mode.temp, mode.Music[i].IsPlaying);
        // The index is drawn within floorTex. With fewer tracks than floors, a high draw would
        // have no track to play.
        Assert.True(mode.Music.Length >= mode.floorTex.Length, "one random index picks from both");
    }

    [Fact]
    public void LevelStart_MusicOff_EveryTrackIsSilent()
    {
        var p = ParkingHost.Start(2, prefs => prefs.SetInt(SaveKeys.MusicOff, 1));

        Assert.All(p.Mode.Music, m => Assert.False(m.IsPlaying));
    }

    [Fact]
    public void LevelStart_HidesTheBannersAtAllFourCorners()
    {
        var p = ParkingHost.Start(2, before: host =>
        {
            MenuHost.StartAds(host);
            // Every banner is shown first; without that the check below would pass even if the
            // start hid nothing.
            foreach (var corner in AdLayout.Corners)
                AdService.Find(host.Engine)!.ShowBanner(corner);
        });

        var ads = AdService.Find(p.Engine)!;
        Assert.All(AdLayout.Corners, c => Assert.False(ads.IsBannerShowing(c)));
    }

    [Fact]
    public void Tutorial_GotIt_ClosesItsPanel()
    {
        var p = ParkingHost.Start(0);

        p.Click("Tutorial/Card/Close");

        Assert.Empty(p.ShownPanels());
    }

    [Fact]
    public void Tutorial_DrivingOff_ClosesIt()
    {
        var p = ParkingHost.Start(0);

        // The key stays down for the whole 2 s: driving off must close the panel without a press
        // on its button.
        p.Host.Input.SetKey(Platform.Input.Key.Up, true);
        p.Host.RunSeconds(2f);

        Assert.Empty(p.ShownPanels());
    }
}
