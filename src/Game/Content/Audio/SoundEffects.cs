/*
 * Synthesises the game's short one-shot effects in code. Each method opens its own non-looping
 * SoundBuffer, adds notes, noise or a kick on top of one another, and ends with ToClip, which
 * scales the mix to the given peak. Gains inside a method therefore set only the balance between
 * its layers, while the ToClip peak sets the level. Whatever rings past the buffer's length is
 * dropped, so a longer tail needs a longer buffer. Each call renders anew; GameSounds keeps the
 * results.
 */
using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Content.Audio;

/// <summary>The short effect sounds, synthesised: soft edges, a few voices each, nothing harsh.</summary>
internal static class SoundEffects
{
    public const int Rate = 44100;

    private static readonly Instrument Tick = new(Timbre.Sine, Envelope.Pluck(0.035f));
    private static readonly Instrument Mallet = new(Timbre.Bell, Envelope.Pluck(0.35f)) { Brightness = 1.4f, FmRatio = 1f, FmDecay = 9f };
    /// <summary>
    /// The modulator runs at 3.5 times the note, so its overtones fall between the harmonics and
    /// sound metallic; Mallet's ratio of 1 keeps them on the harmonics.
    /// </summary>
    private static readonly Instrument Chime = new(Timbre.Bell, Envelope.Pluck(0.6f)) { Brightness = 0.9f, FmRatio = 3.5f, FmDecay = 6f };
    private static readonly Instrument Blip = new(Timbre.Triangle, Envelope.Pluck(0.12f));

    /// <summary>A light wooden tick for menu buttons.</summary>
    public static AudioClip Click()
    {
        var b = new SoundBuffer(0.09f, Rate);
        b.Note(Tick, 0f, 0.004f, 1760, 0.6f);
        // `with` makes a changed copy, so the shared Tick stays as it is; 880 Hz lies an octave
        // under the first layer.
        b.Note(Tick with { Envelope = Envelope.Pluck(0.05f) }, 0f, 0.004f, 880, 0.45f);
        b.Noise(0f, 0.002f, Envelope.Pluck(0.008f), 0.25f, 6000, 3000);
        return b.ToClip("click", 0.7f);
    }

    /// <summary>A two-note rising confirm.</summary>
    public static AudioClip Button()
    {
        var b = new SoundBuffer(0.45f, Rate);
        b.Midi(Mallet, 0f, 0.05f, 84, 0.6f);
        b.Midi(Mallet, 0.07f, 0.08f, 91, 0.55f);
        return b.ToClip("button", 0.7f);
    }

    /// <summary>A soft "oof": a falling hum over a muffled thump.</summary>
    public static AudioClip Hurt()
    {
        var b = new SoundBuffer(0.5f, Rate);
        // Bend is in semitones, spread over the held time: 330 Hz falls by 7 to about 220 Hz in
        // 0.28 s.
        var voice = new Instrument(Timbre.Triangle, new Envelope(0.01f, 0.2f, 0.5f, 0.12f)) { Bend = -7f, Vibrato = 0.3f, VibratoHz = 11f };
        b.Note(voice, 0f, 0.28f, 330, 0.7f);
        // Same bend and vibrato from half the pitch, so this layer stays an octave below
        // throughout.
        b.Note(voice with { Timbre = Timbre.Sine }, 0f, 0.28f, 165, 0.5f);
        b.Noise(0f, 0.02f, Envelope.Pluck(0.08f), 0.5f, 900, 200);
        return b.ToClip("hurt", 0.75f);
    }

    /// <summary>A rolling explosion: a deep boom under noise whose brightness dies away.</summary>
    public static AudioClip Blast()
    {
        var b = new SoundBuffer(1.8f, Rate);
        b.Kick(0f, 1f);
        b.Note(new Instrument(Timbre.Sine, new Envelope(0.005f, 0.9f, 0f, 0.2f)) { Bend = -12f }, 0f, 0.9f, 70, 0.8f);
        b.Noise(0f, 0.05f, new Envelope(0.004f, 1.2f, 0f, 0.3f), 1.1f, 2400, 120, seed: 3);
        // A different seed gives different noise, so the two layers don't simply reinforce each
        // other.
        b.Noise(0.03f, 0.05f, new Envelope(0.02f, 0.9f, 0f, 0.3f), 0.6f, 700, 90, seed: 5);
        return b.ToClip("blast", 0.85f);
    }

    /// <summary>A truck's two-tone air horn.</summary>
    public static AudioClip Horn()
    {
        var b = new SoundBuffer(1.1f, Rate);
        // The detune makes each Note sound twice, the second voice 6 cents higher at 0.7 of the
        // gain, which beats slowly against the first.
        var horn = new Instrument(Timbre.SoftSquare, new Envelope(0.03f, 0.2f, 0.85f, 0.15f)) { Brightness = 0.55f, DetuneCents = 6f, Vibrato = 0.04f };
        b.Note(horn, 0f, 0.8f, 233.08, 0.5f);
        b.Note(horn, 0f, 0.8f, 293.66, 0.45f);
        b.Note(horn with { Timbre = Timbre.SoftSaw, Brightness = 0.4f }, 0f, 0.8f, 116.54, 0.3f);
        return b.ToClip("horn", 0.8f);
    }

    /// <summary>The classic sad trombone, softened: four falling notes, the last one wavering.</summary>
    public static AudioClip LevelFail()
    {
        var b = new SoundBuffer(2.2f, Rate);
        var brass = new Instrument(Timbre.SoftSaw, new Envelope(0.04f, 0.2f, 0.8f, 0.18f)) { Brightness = 0.45f, DetuneCents = 4f };
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++)
            b.Midi(brass, i * 0.38f, 0.3f, notes[i], 0.5f);
        // Starts at 3 × 0.38 s, the next step after the loop's three notes; change the spacing and
        // both 1.14 values must follow.
        b.Midi(brass with { Vibrato = 0.35f, VibratoHz = 4.5f, Bend = -0.5f }, 1.14f, 0.8f, 64, 0.55f);
        b.Midi(new Instrument(Timbre.Sine, Envelope.Pad(0.05f, 0.3f)), 1.14f, 0.8f, 40, 0.35f);
        return b.ToClip("level-fail", 0.75f);
    }

    /// <summary>A bright two-note coin pickup.</summary>
    public static AudioClip Coin()
    {
        var b = new SoundBuffer(0.5f, Rate);
        b.Midi(Blip, 0f, 0.06f, 83, 0.55f);
        b.Midi(Blip with { Envelope = Envelope.Pluck(0.3f) }, 0.07f, 0.1f, 88, 0.6f);
        b.Midi(Chime, 0.07f, 0.1f, 95, 0.1f);
        return b.ToClip("coin", 0.7f);
    }

    /// <summary>Fuel going in: a run of rising bubbles.</summary>
    public static AudioClip Fuel()
    {
        var b = new SoundBuffer(0.8f, Rate);
        var bubble = new Instrument(Timbre.Sine, Envelope.Pluck(0.07f)) { Bend = 5f };
        // Each bubble starts 12% higher than the one before, from 320 Hz to about 632 Hz at 0.51
        // s, and bends up 5 semitones itself.
        for (var i = 0; i < 7; i++)
            b.Note(bubble, i * 0.085f, 0.05f, 320 * Math.Pow(1.12, i), 0.5f);
        b.Midi(Chime, 0.6f, 0.05f, 88, 0.25f);
        return b.ToClip("fuel", 0.7f);
    }
}
