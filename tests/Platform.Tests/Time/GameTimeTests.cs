/*
 * Feeds GameTime frames of 1/60 s to check that its smoothed delta is zero while time is frozen
 * and builds up again afterwards.
 */
using DepotDriver.Platform.Time;

namespace DepotDriver.Platform.Tests.Time;

public sealed class GameTimeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void SmoothDeltaTime_AtTimeScaleZero_StandsStillFromTheFirstFrozenFrame(int frozenFrames)
    {
        var time = new GameTime();
        for (var i = 0; i < 60; i++)
            time.BeginFrame(1f / 60f);
        Assert.InRange(time.SmoothDeltaTime, 0.016f, 0.017f);

        time.TimeScale = 0f;
        for (var i = 0; i < frozenFrames; i++)
        {
            time.BeginFrame(1f / 60f);
            Assert.Equal(0f, time.SmoothDeltaTime);
        }

        time.TimeScale = 1f;
        time.BeginFrame(1f / 60f);
        // One frame after the freeze gives about a fifth of 1/60 s, 0.0033, so smoothing restarts
        // from zero.
        Assert.InRange(time.SmoothDeltaTime, 0.003f, 0.004f);
    }
}
