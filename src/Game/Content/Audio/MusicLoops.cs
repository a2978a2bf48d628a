/*
 * Builds each loop from tables of MIDI notes and beats. Menu and Gameplay turn beats into seconds,
 * size the buffer to 32 beats, and go through eight bars adding chords, bass, keys and drums from
 * the bar's start time. The tune follows in a second pass, because its beats count from the start
 * of the loop and not of the bar. Nothing is kept between calls, so each one renders again.
 */
using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Content.Audio;

/// <summary>
/// The two music loops. Each is eight bars over a simple chord progression: a soft pad, a bass
/// line, an electric-piano arpeggio or riff, a short tune and light drums. They are rendered into
/// a wrapping buffer, so tails that run past the end sound at the start and the loop has no seam.
/// </summary>
internal static class MusicLoops
{
    public const int Rate = 32000;

    private static readonly Instrument Pad = new(Timbre.SoftSaw, Envelope.Pad(0.7f, 1.4f)) { Brightness = 0.32f, DetuneCents = 9f };
    private static readonly Instrument Bass = new(Timbre.Triangle, new Envelope(0.006f, 0.35f, 0.55f, 0.12f));
    private static readonly Instrument Keys = new(Timbre.Bell, Envelope.Pluck(0.55f)) { Brightness = 1.1f, FmRatio = 1f, FmDecay = 6f };
    private static readonly Instrument Lead = new(Timbre.Triangle, new Envelope(0.03f, 0.4f, 0.7f, 0.3f)) { Vibrato = 0.12f, VibratoHz = 5f, DetuneCents = 5f };

    /// <summary>
    /// Tones holds four notes from low to high, and the keys index them 0 to 3, so a shorter array
    /// would throw.
    /// </summary>
    private sealed record Chord(int Root, int[] Tones);

    /// <summary>The main menu: relaxed, 96 beats a minute, D major (D, Bm7, Gmaj7, A add 9).</summary>
    public static AudioClip Menu()
    {
        const float beat = 60f / 96f;
        Chord[] chords =
        [
            new(50, [62, 66, 69, 73]),
            new(47, [62, 66, 69, 71]),
            new(43, [62, 66, 67, 71]),
            new(45, [61, 64, 69, 71]),
        ];
        // Eight bars of four beats at 0.625 seconds make 20 seconds; the length must match the
        // bars or the loop point falls off the beat.
        var b = new SoundBuffer(32 * beat, Rate, loop: true);
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar / 2];
            var t0 = bar * 4 * beat;
            // Each chord lasts two bars, so the pad is struck only on the first. It is held for
            // 4.4 of the 5 seconds, and its 1.4 second release runs into the next chord.
            if (bar % 2 == 0)
            {
                foreach (var tone in chord.Tones)
                    b.Midi(Pad, t0, 8 * beat - 0.6f, tone, 0.1f);
            }
            (float At, float Len, int Step)[] bassLine = [(0, 0.9f, 0), (1.5f, 0.4f, 0), (2, 0.9f, 7), (3.5f, 0.4f, 0)];
            // Step is in semitones above the root, so 7 is a fifth: root 50 gives 57.
            foreach (var (at, len, step) in bassLine)
                b.Midi(Bass, t0 + at * beat, len * beat, chord.Root + step, 0.42f);
            for (var e = 0; e < 8; e++)
            {
                // Walks up the chord and back down, one note per half beat.
                int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
                b.Midi(Keys, t0 + e * 0.5f * beat, 0.1f, chord.Tones[order[e]] + 12, e % 2 == 0 ? 0.13f : 0.09f);
            }
            MenuDrums(b, t0, beat);
        }
        (float Beat, int Note, float Len)[] tune =
        [
            (8, 74, 1), (9, 76, 1), (10, 78, 2), (12, 81, 1.5f), (13.5f, 78, 0.5f), (14, 76, 2),
            (16, 74, 1), (17, 79, 1), (18, 78, 1), (19, 74, 1), (20, 76, 3),
            (24, 73, 1), (25, 76, 1), (26, 81, 2), (28, 78, 1.5f), (29.5f, 76, 0.5f), (30, 73, 2),
        ];
        foreach (var (at, note, len) in tune)
            b.Midi(Lead, at * beat, len * beat * 0.9f, note, 0.2f);
        return b.ToClip("menu-loop", 0.75f);
    }

    /// <summary>Driving: 116 beats a minute, A minor (Am, F, C, G, Am, F, C, E), four-on-the-floor.</summary>
    public static AudioClip Gameplay()
    {
        const float beat = 60f / 116f;
        Chord[] chords =
        [
            new(45, [57, 60, 64, 69]),
            new(41, [57, 60, 65, 69]),
            new(48, [55, 60, 64, 67]),
            new(43, [55, 59, 62, 67]),
            new(45, [57, 60, 64, 69]),
            new(41, [57, 60, 65, 69]),
            new(48, [55, 60, 64, 67]),
            new(40, [56, 59, 64, 68]),
        ];
        var b = new SoundBuffer(32 * beat, Rate, loop: true);
        // A shorter bass keeps the half-beat notes apart: 0.18 seconds held and 0.06 of release
        // fit in the 0.26 between them.
        var pluckBass = Bass with { Envelope = new Envelope(0.005f, 0.18f, 0.35f, 0.06f) };
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar];
            var t0 = bar * 4 * beat;
            foreach (var tone in chord.Tones)
                b.Midi(Pad, t0, 4 * beat - 0.5f, tone, 0.06f);
            // The last half beat jumps an octave to lead into the next bar.
            for (var e = 0; e < 8; e++)
                b.Midi(pluckBass, t0 + e * 0.5f * beat, 0.35f * beat, chord.Root + (e == 7 ? 12 : 0), e % 2 == 0 ? 0.4f : 0.3f);
            (float At, int Tone)[] riff = [(0, 3), (0.75f, 2), (1.5f, 1), (2.5f, 2), (3, 3)];
            foreach (var (at, tone) in riff)
                b.Midi(Keys, t0 + at * beat, 0.12f, chord.Tones[tone] + 12, 0.12f);
            DriveDrums(b, t0, beat);
        }
        (float Beat, int Note, float Len)[] tune =
        [
            (16, 76, 1.5f), (17.5f, 74, 0.5f), (18, 72, 1), (19, 71, 1),
            (20, 69, 2), (22, 72, 1), (23, 74, 1),
            (24, 76, 1.5f), (25.5f, 79, 0.5f), (26, 76, 1), (27, 72, 1),
            (28, 71, 2), (30, 68, 2),
        ];
        // The first tune note is at beat 16, so bars 0 to 3 play without it.
        foreach (var (at, note, len) in tune)
            b.Midi(Lead, at * beat, len * beat * 0.85f, note, 0.17f);
        return b.ToClip("gameplay-loop", 0.75f);
    }

    private static void MenuDrums(SoundBuffer b, float t0, float beat)
    {
        b.Kick(t0, 0.45f);
        b.Kick(t0 + 2 * beat, 0.35f);
        // Odd steps fall between the beats and are louder.
        for (var s = 0; s < 8; s++)
            b.Noise(t0 + s * 0.5f * beat, 0.01f, Envelope.Pluck(0.04f), s % 2 == 1 ? 0.05f : 0.03f, 5000, 5000, highPass: true, seed: 20 + s);
        b.Noise(t0 + beat, 0.01f, Envelope.Pluck(0.07f), 0.12f, 2500, 1200, seed: 40);
        b.Noise(t0 + 3 * beat, 0.01f, Envelope.Pluck(0.07f), 0.12f, 2500, 1200, seed: 41);
    }

    private static void DriveDrums(SoundBuffer b, float t0, float beat)
    {
        for (var q = 0; q < 4; q++)
            b.Kick(t0 + q * beat, 0.5f);
        // Counted from 0, these are the second and fourth beats; noise and a short falling tone
        // sound together as one hit.
        foreach (var q in (int[])[1, 3])
        {
            b.Noise(t0 + q * beat, 0.02f, Envelope.Pluck(0.14f), 0.22f, 3200, 1400, seed: 60 + q);
            b.Note(new Instrument(Timbre.Sine, Envelope.Pluck(0.08f)) { Bend = -3f }, t0 + q * beat, 0.02f, 190, 0.18f);
        }
        // Half a beat after each kick, so the two alternate.
        for (var q = 0; q < 4; q++)
            b.Noise(t0 + (q + 0.5f) * beat, 0.01f, Envelope.Pluck(0.045f), 0.06f, 6000, 6000, highPass: true, seed: 80 + q);
    }
}
