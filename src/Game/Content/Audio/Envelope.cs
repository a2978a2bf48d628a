namespace DepotDriver.Game.Content.Audio;

/// <summary>Attack, decay to a sustain level while the note is held, then release; curved so
/// that notes fade rather than cut.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck note: quick attack, then a fall that never holds.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.05f);

    /// <summary>A soft swell for pads and held chords.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0.3f, 0.85f, release);

    /// <summary>Level 0..1 at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f)
            return 0f;
        var level = Hold(Math.Min(t, held));
        if (t <= held)
            return level;
        var r = (t - held) / Math.Max(1e-4f, Release);
        return r >= 1f ? 0f : level * (1f - r) * (1f - r);
    }

    /// <summary>Seconds from the start of a note held for <paramref name="held"/> until it is silent.</summary>
    public float Length(float held) => held + Release;

    private float Hold(float t)
    {
        if (t < Attack)
        {
            var a = t / Math.Max(1e-4f, Attack);
            return a * a * (3f - 2f * a);
        }
        var d = t - Attack;
        // Exponential fall toward the sustain level, reaching it (almost) after Decay seconds.
        var fall = MathF.Exp(-4.6f * d / Math.Max(1e-4f, Decay));
        return Sustain + (1f - Sustain) * fall;
    }
}
