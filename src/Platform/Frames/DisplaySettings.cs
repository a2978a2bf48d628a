namespace DepotDriver.Platform.Frames;

/// <summary>
/// The host's own display choices. Game code may change them (a graphics setting in a menu);
/// the host applies them when it draws and keeps them with its window settings, not in the
/// game's preference store.
/// </summary>
public sealed class DisplaySettings
{
    private RenderQuality _quality = RenderQuality.High;

    public RenderQuality Quality
    {
        get => _quality;
        set
        {
            if (_quality == value)
                return;
            _quality = value;
            QualityChanged?.Invoke(value);
        }
    }

    /// <summary>Sound, camera and HUD choices, kept with the display's.</summary>
    public PlayerOptions Options { get; } = new();

    /// <summary>Raised when <see cref="Quality"/> changes, for the host to apply and store it.</summary>
    public event Action<RenderQuality>? QualityChanged;
}
