/*
 * Renders the tune for a finished level from two tables. LevelComplete plays the figure's notes on
 * a bell with a quieter bell an octave higher, then lands on the chord with brass, bass and a
 * noise burst. It builds the sound anew on each call.
 */
using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Content.Audio;

/// <summary>Short level-complete tunes: a rising figure that lands on a held major chord.</summary>
internal static class Jingles
{
    private static readonly Instrument Lead = new(Timbre.Bell, Envelope.Pluck(0.5f)) { Brightness = 1.2f, FmRatio = 1f, FmDecay = 5f };
    private static readonly Instrument Sparkle = new(Timbre.Bell, Envelope.Pluck(0.9f)) { Brightness = 0.8f, FmRatio = 3.5f, FmDecay = 4f };
    private static readonly Instrument Brass = new(Timbre.SoftSaw, new Envelope(0.03f, 0.3f, 0.75f, 0.5f)) { Brightness = 0.5f, DetuneCents = 7f };
    private static readonly Instrument Bass = new(Timbre.Sine, new Envelope(0.01f, 0.5f, 0.6f, 0.4f));

    /// <summary>The figures, as (beat, MIDI note) pairs, and the chord each lands on.</summary>
    private static readonly (float Beat, int Note)[][] Figures =
    [
        [(0, 72), (0.5f, 76), (1, 79), (1.5f, 84)],
        [(0, 67), (0.33f, 67), (0.66f, 67), (1, 72), (1.5f, 76)],
        [(0, 65), (0.5f, 67), (1, 69), (1.5f, 72), (2, 77)],
        [(0, 74), (0.25f, 76), (0.5f, 79), (0.75f, 81), (1, 86)],
    ];

    private static readonly int[][] Chords =
    [
        [60, 64, 67, 72],
        [60, 64, 67, 76],
        [65, 69, 72, 77],
        [62, 66, 69, 74],
    ];

    /// <summary>
    /// Must equal the row count of both tables, since it wraps the index into them.
    /// </summary>
    public const int Count = 4;

    public static AudioClip LevelComplete(int variant)
    {
        // Variants wrap, so 5 plays row 1, and must not be negative.
        var figure = Figures[variant % Count];
        var chord = Chords[variant % Count];
        const float beat = 0.16f;
        // The chord comes half a beat after the last figure note: row 0 gives (1.5 + 0.5) * 0.16 =
        // 0.32 seconds.
        var land = (figure[^1].Beat + 0.5f) * beat;
        // The 1.9 seconds leave room for the brass, held for 0.9 and released over 0.5.
        var b = new SoundBuffer(land + 1.9f, SoundEffects.Rate);
        foreach (var (at, note) in figure)
        {
            b.Midi(Lead, at * beat, 0.08f, note, 0.5f);
            b.Midi(Sparkle, at * beat, 0.05f, note + 12, 0.1f);
        }
        foreach (var note in chord)
            b.Midi(Brass, land, 0.9f, note, 0.22f);
        b.Midi(Lead, land, 0.2f, chord[^1] + 12, 0.4f);
        b.Midi(Bass, land, 0.9f, chord[0] - 24, 0.6f);
        b.Noise(land, 0.02f, Envelope.Pluck(0.5f), 0.08f, 9000, 5000, highPass: true, seed: 11 + variant);
        return b.ToClip($"level-complete-{variant}", 0.8f);
    }
}
