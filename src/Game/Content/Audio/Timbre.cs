namespace DepotDriver.Game.Content.Audio;

/// <summary>The colour of a synthesised note.</summary>
internal enum Timbre
{
    /// <summary>Pure and round: bass, soft leads.</summary>
    Sine,

    /// <summary>Odd harmonics falling fast: mellow, flute-like.</summary>
    Triangle,

    /// <summary>All harmonics, gently rolled off: warm pads and brass.</summary>
    SoftSaw,

    /// <summary>Odd harmonics, rolled off: horns and chiptune blips without the buzz.</summary>
    SoftSquare,

    /// <summary>Frequency-modulated sine whose brightness fades: bells and mallets.</summary>
    Bell,
}
