using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Content.Audio;

/// <summary>The barrage's sounds: a rising whistle as a tracer leaves, the crack and crackle of a firework burst.</summary>
internal static class BarrageSounds
{
    private const int Rate = SoundEffects.Rate;

    /// <summary>A thin whistle climbing an octave over a soft hiss.</summary>
    public static AudioClip Launch()
    {
        var b = new SoundBuffer(2.2f, Rate);
        var whistle = new Instrument(Timbre.Sine, new Envelope(0.08f, 1.2f, 0.55f, 0.4f)) { Bend = 12f, Vibrato = 0.15f, VibratoHz = 9f };
        b.Note(whistle, 0f, 1.7f, 700, 0.35f);
        b.Note(whistle with { Timbre = Timbre.Triangle }, 0f, 1.7f, 1050, 0.06f);
        b.Noise(0f, 0.4f, new Envelope(0.01f, 0.5f, 0.2f, 0.6f), 0.35f, 2400, 1400, seed: 11);
        return b.ToClip("barrage-launch", 0.55f);
    }

    /// <summary>A sharp crack with a low thump, then a shower of small pops dying away.</summary>
    public static AudioClip Burst()
    {
        var b = new SoundBuffer(2.4f, Rate);
        b.Kick(0f, 0.8f);
        b.Noise(0f, 0.01f, new Envelope(0.001f, 0.25f, 0f, 0.2f), 1.2f, 3500, 700, seed: 7);
        b.Noise(0.02f, 0.05f, new Envelope(0.01f, 0.8f, 0f, 0.4f), 0.4f, 900, 150, seed: 9);
        var state = 0x2545F491u;
        for (var i = 0; i < 70; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var at = 0.25f + (state % 1000) / 1000f * 1.6f;
            var fade = 1f - (at - 0.25f) / 1.8f;
            b.Noise(at, 0.002f, Envelope.Pluck(0.012f), 0.6f * fade, 3000, 1800, seed: i + 20);
        }
        return b.ToClip("barrage-burst", 0.85f);
    }
}
