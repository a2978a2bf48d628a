/*
 * Tests the parking sensors: the distance they measure, their beeps and steady tone, and the
 * coloured bar on the screen. WithWallAhead places a wall at a known gap before the front sensor,
 * and Beeps counts that sensor's sounds in the audio history. Tests that compare beeps take a
 * count before the run, because the set-up steps may already have sounded some. The bar's
 * arithmetic is tested directly through SensorBar, with no scene.
 */
using System.Numerics;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Game.Tests.Parking;

public sealed class ParkingSensorTests
{
    /// <summary>Level 3 starts in an open aisle facing east; a wall is put this far ahead of the front bumper.</summary>
    private static (ParkingHost P, ParkingSensor Front) WithWallAhead(float gap, Action<Platform.Preferences.IPreferenceStore>? prefs = null)
    {
        var p = ParkingHost.Start(3, prefs);
        var front = p.Host.Get<ParkingSensor>("Player/FrontSensor");
        var wall = p.Engine.CreateObject("TestWall");
        // The wall is 0.2 m thick and placed by its centre, so 0.1 m is added to put its near face
        // at the gap. For a gap of 2 m the centre is at 2.1 m and the face at 2.0 m.
        wall.Transform.Position = front.Transform.Position + front.Transform.Forward * (gap + 0.1f);
        wall.Transform.Rotation = front.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.2f);
        // The steps let the new collider and the sensor's reading take effect before a test looks
        // at them.
        p.Host.Step(2);
        return (p, front);
    }

    /// <summary>
    /// The source name keeps the front and rear sensors apart, as both can play the same clip.
    /// </summary>
    private static int Beeps(ParkingHost p, ParkingSensor sensor) => p.Host.Audio.History.Count(h => h.Clip == "sensor-beep" && h.Source == sensor.SceneObject.Name);

    [Theory]
    [InlineData(2.0f)]
    [InlineData(1.0f)]
    [InlineData(0.5f)]
    public void Sensor_MeasuresTheGapAhead(float gap)
    {
        var (_, front) = WithWallAhead(gap);

        Assert.InRange(front.Distance, gap - 0.05f, gap + 0.05f);
    }

    [Fact]
    public void Sensor_NothingInRange_ReadsClearAndStaysSilent()
    {
        var (p, front) = WithWallAhead(6f);
        var before = Beeps(p, front);

        p.Host.RunSeconds(2f);

        // Out of range reads as positive infinity and not as 0, which would mean contact.
        Assert.True(float.IsPositiveInfinity(front.Distance));
        Assert.Equal(before, Beeps(p, front));
        Assert.Equal(0, front.bar!.Lit);
    }

    [Fact]
    public void Sensor_BeepsFasterAsTheGapCloses()
    {
        // Two hosts run the same 3 s, one with the wall far and one near. If the far one gives 4
        // beeps, the near one must give at least 9.
        var (far, farSensor) = WithWallAhead(2.2f);
        var (near, nearSensor) = WithWallAhead(0.6f);
        var (farStart, nearStart) = (Beeps(far, farSensor), Beeps(near, nearSensor));

        far.Host.RunSeconds(3f);
        near.Host.RunSeconds(3f);

        var (farBeeps, nearBeeps) = (Beeps(far, farSensor) - farStart, Beeps(near, nearSensor) - nearStart);
        Assert.InRange(farBeeps, 3, 8);
        Assert.True(nearBeeps > farBeeps * 2, $"{nearBeeps} beeps at 0.6 m, {farBeeps} at 2.2 m");
    }

    /// <summary>
    /// At 0.2 m the single beeps give way to a tone that is held, so the beep count must stand
    /// still while the tone plays and every segment is lit.
    /// </summary>
    [Fact]
    public void Sensor_UnderThirtyCentimetres_HoldsASteadyTone()
    {
        var (p, front) = WithWallAhead(0.2f);
        var before = Beeps(p, front);

        p.Host.RunSeconds(1f);

        Assert.True(front.tone.IsPlaying);
        Assert.Equal(before, Beeps(p, front));
        Assert.Equal(front.bar!.segments.Length, front.bar.Lit);
    }

    /// <summary>
    /// For a bar of six: 3 m lights nothing, 2.4 m the first segment, 1.3 m three, and 0.1 m all
    /// six.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 1)]
    [InlineData(1.3f, 3)]
    [InlineData(0.1f, 6)]
    [InlineData(3f, 0)]
    public void Bar_LightsMoreSegmentsCloser(float distance, int lit) => Assert.Equal(lit, SensorBar.SegmentsFor(distance, 6));

    /// <summary>
    /// The six segments go in pairs: 0 and 1 green, 2 and 3 amber, 4 and 5 red.
    /// </summary>
    [Theory]
    [InlineData(0, SensorColour.Green)]
    [InlineData(1, SensorColour.Green)]
    [InlineData(2, SensorColour.Amber)]
    [InlineData(3, SensorColour.Amber)]
    [InlineData(4, SensorColour.Red)]
    [InlineData(5, SensorColour.Red)]
    public void Bar_SegmentsGoGreenAmberRed(int index, SensorColour colour)
    {
        var expected = colour switch { SensorColour.Green => SensorBar.Green, SensorColour.Amber => SensorBar.Amber, _ => SensorBar.Red };
        Assert.Equal(expected, SensorBar.ColourOf(index, 6));
    }

    /// <summary>
    /// Stands in for the bar's colours in InlineData, since attribute arguments must be constants
    /// and Color values are not.
    /// </summary>
    public enum SensorColour { Green, Amber, Red }

    [Fact]
    public void Sensor_SoundOff_StaysSilentButTheBarStillShows()
    {
        // Turning the sound off silences the beeps only; the gap of 0.8 m must still light the
        // bar.
        var (p, front) = WithWallAhead(0.8f, prefs => prefs.SetInt(SaveKeys.ClickSoundOff, 1));

        p.Host.RunSeconds(2f);

        Assert.Equal(0, Beeps(p, front));
        Assert.True(front.bar!.root.ActiveSelf);
        Assert.True(front.bar.Lit > 0);
    }

    [Fact]
    public void Sensor_SwitchedOff_NeitherSoundsNorShows()
    {
        // The setting is stored as the text "False", not as a number, and covers the front sensor
        // alone.
        var (p, front) = WithWallAhead(0.8f, prefs => prefs.SetString(SaveKeys.FrontSensor, "False"));

        p.Host.RunSeconds(2f);

        Assert.Equal(0, Beeps(p, front));
        Assert.False(front.bar!.root.ActiveSelf);
        Assert.True(p.Host.Get("Canvas/Hud/Sensors/Back").ActiveSelf, "the rear sensor is still on");
    }

    [Fact]
    public void Sensor_GameFrozen_GoesQuiet()
    {
        var (p, front) = WithWallAhead(0.2f);
        // The wall at 0.2 m has the steady tone going, so the pause has a held sound to stop. One
        // that was not stopped would go on through the frozen game.
        p.Host.RunSeconds(0.5f);

        p.Mode.Pause();
        p.Host.Step(2);

        Assert.False(front.tone.IsPlaying);
    }

    [Fact]
    public void Sensor_RearLooksBehind()
    {
        var p = ParkingHost.Start(3);
        var back = p.Host.Get<ParkingSensor>("Player/BackSensor");
        var wall = p.Engine.CreateObject("TestWall");
        // The rear sensor's own forward points away from the back of the car. As above, 1.1 m to
        // the wall's centre leaves 1.0 m to its face.
        wall.Transform.Position = back.Transform.Position + back.Transform.Forward * 1.1f;
        wall.Transform.Rotation = back.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.2f);

        p.Host.Step(2);

        Assert.InRange(back.Distance, 0.95f, 1.05f);
        // The front sensor must see nothing, which shows that the two look in opposite directions.
        Assert.True(float.IsPositiveInfinity(p.Host.Get<ParkingSensor>("Player/FrontSensor").Distance));
    }
}
