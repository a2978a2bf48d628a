using DepotDriver.Platform.Audio;

namespace DepotDriver.Platform.Vehicles;

/// <summary>Synthesised impact sounds for vehicles: a crunch (a low thump under a burst of
/// metallic noise) and a short grinding scrape; play them louder for harder hits.</summary>
public static class CrashSound
{
    private static readonly Lazy<AudioClip> CrashClip = new(() => Create("Crash", 0.7f, thump: true));
    private static readonly Lazy<AudioClip> ScrapeClip = new(() => Create("Scrape", 0.35f, thump: false));

    public static AudioClip Crash => CrashClip.Value;

    public static AudioClip Scrape => ScrapeClip.Value;

    private static AudioClip Create(string name, float seconds, bool thump)
    {
        const int rate = 22050;
        var samples = new float[(int)(rate * seconds)];
        var random = new Random(thump ? 7 : 11);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var noise = (float)random.NextDouble() * 2f - 1f;
            // A one-pole low pass gives the noise body; the raw part is the metal.
            low += (noise - low) * 0.08f;
            var decay = MathF.Exp(-t * (thump ? 7f : 10f));
            var ring = MathF.Sin(2f * MathF.PI * (thump ? 930f : 1650f) * t) * MathF.Exp(-t * 14f) * 0.25f;
            var body = thump ? MathF.Sin(2f * MathF.PI * (70f - 30f * t) * t) * MathF.Exp(-t * 9f) * 0.8f : 0f;
            samples[i] = Math.Clamp((low * 1.6f + noise * 0.35f + ring) * decay + body, -1f, 1f) * 0.8f;
        }
        return new AudioClip(name, samples, rate);
    }
}
