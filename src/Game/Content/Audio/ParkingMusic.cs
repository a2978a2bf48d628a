using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Content.Audio;

/// <summary>
/// Two unhurried loops for the parking yard, for careful driving rather than racing: a light
/// shuffle in F and a laid-back groove in E minor. Built like the other music loops: eight bars,
/// rendered into a wrapping buffer so the loop has no seam.
/// </summary>
internal static class ParkingMusic
{
    public const int Rate = 32000;

    private static readonly Instrument Pad = new(Timbre.SoftSaw, Envelope.Pad(0.5f, 1.2f)) { Brightness = 0.28f, DetuneCents = 8f };
    private static readonly Instrument Bass = new(Timbre.Triangle, new Envelope(0.006f, 0.25f, 0.45f, 0.1f));
    private static readonly Instrument Keys = new(Timbre.Bell, Envelope.Pluck(0.45f)) { Brightness = 1f, FmRatio = 1f, FmDecay = 7f };
    private static readonly Instrument Lead = new(Timbre.Triangle, new Envelope(0.02f, 0.3f, 0.6f, 0.25f)) { Vibrato = 0.1f, VibratoHz = 5f };

    /// <summary>104 beats a minute, F major (F, Dm7, Bb maj7, C): bouncy keys on the off-beats.</summary>
    public static AudioClip Shuffle()
    {
        const float beat = 60f / 104f;
        (int Root, int[] Tones)[] chords = [(41, [57, 60, 65, 69]), (38, [57, 60, 62, 65]), (46, [57, 62, 65, 69]), (48, [55, 60, 64, 67])];
        var b = new SoundBuffer(32 * beat, Rate, loop: true);
        for (var bar = 0; bar < 8; bar++)
        {
            var (root, tones) = chords[bar % 4];
            var t0 = bar * 4 * beat;
            foreach (var tone in tones)
                b.Midi(Pad, t0, 4 * beat - 0.4f, tone, 0.05f);
            foreach (var (at, step) in new (float, int)[] { (0, 0), (1.5f, 7), (2, 12), (3, 7) })
                b.Midi(Bass, t0 + at * beat, 0.4f * beat, root + step, 0.4f);
            for (var q = 0; q < 4; q++)
                b.Midi(Keys, t0 + (q + 0.5f) * beat, 0.1f, tones[(q + bar) % tones.Length] + 12, 0.11f);
            Drums(b, t0, beat, swing: 0.58f);
        }
        (float Beat, int Note, float Len)[] tune = [(16, 72, 1), (17, 74, 0.5f), (17.5f, 77, 1.5f), (20, 76, 1), (21, 74, 1), (22, 72, 2), (24, 70, 1), (25, 72, 1), (26, 74, 2), (28, 72, 3)];
        foreach (var (at, note, len) in tune)
            b.Midi(Lead, at * beat, len * beat * 0.85f, note, 0.16f);
        return b.ToClip("parking-shuffle-loop", 0.75f);
    }

    /// <summary>90 beats a minute, E minor (Em7, Cmaj7, Am7, B7sus): a soft pad and a walking bass.</summary>
    public static AudioClip Groove()
    {
        const float beat = 60f / 90f;
        (int Root, int[] Tones)[] chords = [(40, [55, 59, 62, 66]), (36, [55, 59, 60, 64]), (45, [55, 60, 64, 67]), (47, [54, 59, 61, 64])];
        var b = new SoundBuffer(32 * beat, Rate, loop: true);
        for (var bar = 0; bar < 8; bar++)
        {
            var (root, tones) = chords[bar % 4];
            var t0 = bar * 4 * beat;
            foreach (var tone in tones)
                b.Midi(Pad, t0, 4 * beat - 0.3f, tone, 0.07f);
            int[] walk = [0, 7, 10, 12];
            for (var q = 0; q < 4; q++)
                b.Midi(Bass, t0 + q * beat, 0.7f * beat, root + walk[q], 0.38f);
            foreach (var (at, tone) in new (float, int)[] { (0.5f, 2), (1.75f, 3), (2.5f, 1), (3.5f, 3) })
                b.Midi(Keys, t0 + at * beat, 0.12f, tones[tone] + 12, 0.1f);
            Drums(b, t0, beat, swing: 0.5f);
        }
        (float Beat, int Note, float Len)[] tune = [(8, 71, 1.5f), (9.5f, 74, 0.5f), (10, 76, 2), (12, 74, 1), (13, 71, 3), (24, 79, 1), (25, 78, 1), (26, 76, 2), (28, 74, 1), (29, 71, 3)];
        foreach (var (at, note, len) in tune)
            b.Midi(Lead, at * beat, len * beat * 0.85f, note, 0.15f);
        return b.ToClip("parking-groove-loop", 0.75f);
    }

    private static void Drums(SoundBuffer b, float t0, float beat, float swing)
    {
        b.Kick(t0, 0.42f);
        b.Kick(t0 + 2 * beat, 0.36f);
        b.Kick(t0 + 2.5f * beat, 0.2f);
        for (var q = 0; q < 4; q++)
        {
            b.Noise(t0 + q * beat, 0.01f, Envelope.Pluck(0.04f), 0.05f, 6000, 6000, highPass: true, seed: 30 + q);
            b.Noise(t0 + (q + swing) * beat, 0.01f, Envelope.Pluck(0.03f), 0.035f, 6000, 6000, highPass: true, seed: 40 + q);
        }
        foreach (var q in (int[])[1, 3])
            b.Noise(t0 + q * beat, 0.015f, Envelope.Pluck(0.1f), 0.14f, 2800, 1300, seed: 50 + q);
    }
}
