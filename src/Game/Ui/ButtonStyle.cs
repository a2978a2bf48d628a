namespace DepotDriver.Game.Ui;

/// <summary>The look of a menu button.</summary>
internal enum ButtonStyle
{
    /// <summary>The screen's main action: amber.</summary>
    Primary,

    /// <summary>Everything else: slate.</summary>
    Secondary,

    /// <summary>Leaving: red.</summary>
    Danger,

    /// <summary>A setting that is on: green.</summary>
    On,

    /// <summary>A setting that is off: grey.</summary>
    Off,
}
