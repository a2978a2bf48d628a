using DepotDriver.Platform.Audio;

namespace DepotDriver.Game.Content.Audio;

/// <summary>The parking sensors' voice: a short beep, and the steady tone of an obstacle right at
/// the bumper. Both sit on one pitch, as a car's own sensor does.</summary>
internal static class SensorSounds
{
    public const int Rate = 44100;

    /// <summary>2 kHz: 1000 whole cycles in the half-second loop, so the tone joins without a click.</summary>
    private const double Hz = 2000.0;

    /// <summary>Level of the loudest sample; the sources set how loud they play.</summary>
    private const double Peak = 0.7;

    public static AudioClip Beep()
    {
        var samples = new float[(int)(0.075f * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)Rate;
            // A raised-cosine swell and fall: no click at either end.
            var window = 0.5 - 0.5 * Math.Cos(2.0 * Math.PI * i / (samples.Length - 1));
            samples[i] = (float)(Voice(t) * window * Peak);
        }
        return new AudioClip("sensor-beep", samples, Rate);
    }

    public static AudioClip Tone()
    {
        var samples = new float[Rate / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(Voice(i / (double)Rate) * Peak);
        return new AudioClip("sensor-tone-loop", samples, Rate);
    }

    /// <summary>A sine with a touch of its octave: round, but it still cuts through the engine.</summary>
    private static double Voice(double t) => 0.85 * Math.Sin(2.0 * Math.PI * Hz * t) + 0.15 * Math.Sin(4.0 * Math.PI * Hz * t);
}
