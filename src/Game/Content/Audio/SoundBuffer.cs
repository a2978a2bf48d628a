using System.Runtime.CompilerServices;
using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Content.Audio;

/// <summary>
/// A mono mix being synthesised. A looping buffer wraps every sound that runs past its end back
/// to its start, so the finished loop joins without a seam.
/// </summary>
internal sealed class SoundBuffer
{
    private const int MaxHarmonics = 10;
    private const int ControlBlock = 16;
    private readonly bool _loop;

    public SoundBuffer(float seconds, int sampleRate, bool loop = false)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        _loop = loop;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>Adds one note of <paramref name="instrument"/> starting at <paramref name="start"/>
    /// seconds, held for <paramref name="held"/> seconds, then released.</summary>
    public void Note(Instrument instrument, float start, float held, double hz, float gain)
    {
        Voice(instrument, start, held, hz, gain);
        if (instrument.DetuneCents != 0f)
            Voice(instrument, start, held, hz * Math.Pow(2.0, instrument.DetuneCents / 1200.0), gain * 0.7f);
    }

    /// <summary>Adds a MIDI note (69 = A4).</summary>
    public void Midi(Instrument instrument, float start, float held, int midi, float gain) =>
        Note(instrument, start, held, Wave.NoteHz(midi), gain);

    /// <summary>Adds noise through a low-pass filter whose cutoff glides from <paramref name="cutoffFrom"/>
    /// to <paramref name="cutoffTo"/> hertz; <paramref name="highPass"/> keeps what lies above the cutoff instead.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float start, float held, Envelope envelope, float gain, float cutoffFrom, float cutoffTo, bool highPass = false, int seed = 1)
    {
        var length = (int)(envelope.Length(held) * SampleRate);
        var first = (int)(start * SampleRate);
        var state = (uint)(seed * 747796405 + 2891336453);
        var low = 0f;
        var low2 = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state & 0xFFFFFF) / 8388608f - 1f;
            var k = length > 1 ? i / (float)(length - 1) : 0f;
            var cutoff = cutoffFrom + (cutoffTo - cutoffFrom) * k;
            var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
            low += a * (white - low);
            // A second pole on the low-passed side rolls the hiss off at 12 dB an octave.
            low2 += a * (low - low2);
            var s = highPass ? white - low : low2;
            if (!Add(first + i, s * envelope.At(t, held) * gain))
                return;
        }
    }

    /// <summary>A soft kick drum: a sine whose pitch drops from 110 to 42 Hz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Kick(float start, float gain)
    {
        var first = (int)(start * SampleRate);
        var length = (int)(0.45f * SampleRate);
        double phase = 0;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            var hz = 42.0 + 68.0 * Math.Exp(-t * 28.0);
            phase += hz / SampleRate;
            var amp = MathF.Exp(-t * 9f) * Math.Min(1f, t / 0.002f);
            if (!Add(first + i, Wave.Sine(phase) * amp * gain))
                return;
        }
    }

    /// <summary>Scales the mix so its loudest sample is <paramref name="peak"/> and wraps it as a clip.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in Samples)
            max = Math.Max(max, MathF.Abs(s));
        var k = max > 1e-6f ? peak / max : 0f;
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= k;
        if (!_loop)
        {
            // A few milliseconds of fade keep a clip that ends mid-tail from clicking.
            var fade = Math.Min(Samples.Length, SampleRate / 200);
            for (var i = 0; i < fade; i++)
                Samples[Samples.Length - 1 - i] *= i / (float)fade;
        }
        return new AudioClip(name, Samples, SampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Voice(Instrument ins, float start, float held, double hz, float gain)
    {
        var env = ins.Envelope;
        var length = (int)(env.Length(held) * SampleRate);
        var first = (int)MathF.Round(start * SampleRate);
        var nyquist = SampleRate * 0.45;
        var bendRate = ins.Bend / Math.Max(1e-3f, held);
        float[]? table = null;
        var harmonics = -1;
        double phase = 0;
        // Envelope and pitch move at a control rate of one value per block; the wave runs per sample.
        for (var blockStart = 0; blockStart < length; blockStart += ControlBlock)
        {
            var t = blockStart / (float)SampleRate;
            var semis = ins.Bend == 0f ? 0f : bendRate * Math.Min(t, held);
            if (ins.Vibrato > 0f)
                semis += ins.Vibrato * Math.Min(1f, t / 0.25f) * Wave.Sine(t * ins.VibratoHz);
            var f = semis == 0f ? hz : hz * MathF.Exp(semis * 0.05776227f);
            var step = f / SampleRate;
            var n = Math.Clamp((int)(nyquist / f), 1, MaxHarmonics);
            if (n != harmonics && ins.Timbre is not (Timbre.Sine or Timbre.Bell))
            {
                harmonics = n;
                table = WaveTables.Get(ins.Timbre, ins.Brightness, n);
            }
            var level = env.At(t, held) * gain;
            var slope = (env.At((blockStart + ControlBlock) / (float)SampleRate, held) * gain - level) / ControlBlock;
            var end = Math.Min(length, blockStart + ControlBlock);
            for (var i = blockStart; i < end; i++)
            {
                phase += step;
                var s = ins.Timbre switch
                {
                    Timbre.Sine => Wave.Sine(phase),
                    Timbre.Bell => Bell(ins, phase, i / (float)SampleRate),
                    _ => WaveTables.Read(table!, phase),
                };
                if (!Add(first + i, s * level))
                    return;
                level += slope;
            }
        }
    }

    private static float Bell(Instrument ins, double phase, float t)
    {
        var index = ins.Brightness * MathF.Exp(-t * ins.FmDecay);
        return Wave.Sine(phase + index * Wave.Sine(phase * ins.FmRatio) / (2.0 * Math.PI));
    }

    private bool Add(int index, float value)
    {
        if (_loop)
        {
            while (index >= Samples.Length)
                index -= Samples.Length;
        }
        else if (index >= Samples.Length)
            return false;
        if (index >= 0)
            Samples[index] += value;
        return true;
    }
}
