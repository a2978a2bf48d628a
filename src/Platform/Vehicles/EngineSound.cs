using DepotDriver.Platform.Audio;

namespace DepotDriver.Platform.Vehicles;

/// <summary>A synthesised engine loop (a low rumble with a few firing harmonics) for vehicles whose
/// game gives them no sound of their own; pitch it by revs.</summary>
public static class EngineSound
{
    private static readonly Lazy<AudioClip> Loop = new(Create);

    public static AudioClip Clip => Loop.Value;

    private static AudioClip Create()
    {
        const int rate = 22050;
        // One second loops seamlessly: every partial completes whole cycles.
        var samples = new float[rate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var firing = MathF.Sin(2f * MathF.PI * 40f * t);
            var s = 0.45f * firing + 0.25f * MathF.Sin(2f * MathF.PI * 80f * t + 0.3f) +
                    0.12f * MathF.Sin(2f * MathF.PI * 120f * t + 1.1f) + 0.08f * MathF.Sign(firing) * MathF.Sin(2f * MathF.PI * 20f * t);
            samples[i] = s * 0.5f;
        }
        return new AudioClip("Engine", samples, rate);
    }
}
