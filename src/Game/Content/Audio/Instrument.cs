namespace DepotDriver.Game.Content.Audio;

/// <summary>How a note sounds: its wave, its envelope and a few gentle modulations.</summary>
internal sealed record Instrument(Timbre Timbre, Envelope Envelope)
{
    /// <summary>For harmonic timbres, how fast upper harmonics fall (0 dull, 1 bright); for
    /// <see cref="Timbre.Bell"/>, the starting modulation index.</summary>
    public float Brightness { get; init; } = 0.6f;

    /// <summary>Modulator to carrier frequency ratio of <see cref="Timbre.Bell"/>.</summary>
    public float FmRatio { get; init; } = 1f;

    /// <summary>How fast the bell's brightness fades, per second.</summary>
    public float FmDecay { get; init; } = 4f;

    /// <summary>Vibrato depth in semitones, reached after a short delay so notes start in tune.</summary>
    public float Vibrato { get; init; }

    public float VibratoHz { get; init; } = 5.5f;

    /// <summary>A second oscillator this many cents sharp, for width and chorus; 0 for none.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Pitch change over the held part of the note, in semitones (negative falls).</summary>
    public float Bend { get; init; }
}
