using DepotDriver.Platform.Audio;

namespace DepotDriver.Desktop.Tests.Devices;

/// <summary>The loop rule every device follows, checked on the silent one: the loop flag is read
/// when a pass ends, so clearing it lets the current pass finish and no new one start.</summary>
public sealed class SilentDeviceLoopTests
{
    private static readonly AudioClip OneSecond = new("tone", new float[44100]);

    private static void Run(SilentAudioDevice device, AudioSource source, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f)
            device.Update(0.05f, [source], 1f);
    }

    [Fact]
    public void Update_LoopFlagClearedMidPass_PassFinishesThenStops()
    {
        var device = new SilentAudioDevice();
        var source = new AudioSource { Loop = true };
        device.Play(source, OneSecond);
        Run(device, source, 1.5f);
        source.Loop = false;

        Run(device, source, 0.4f);
        Assert.True(device.IsPlaying(source), "the pass under way finishes");
        Run(device, source, 0.2f);
        Assert.False(device.IsPlaying(source), "no new pass starts once the flag is clear");
    }

    [Fact]
    public void Update_LoopFlagSet_KeepsPlayingPastTheClip()
    {
        var device = new SilentAudioDevice();
        var source = new AudioSource { Loop = true };
        device.Play(source, OneSecond);

        Run(device, source, 3.3f);

        Assert.True(device.IsPlaying(source));
    }

    [Fact]
    public void Update_LoopFlagSetDuringLastPass_StartsAnother()
    {
        var device = new SilentAudioDevice();
        var source = new AudioSource();
        device.Play(source, OneSecond);
        Run(device, source, 0.5f);
        source.Loop = true;

        Run(device, source, 1.0f);

        Assert.True(device.IsPlaying(source));
    }
}
