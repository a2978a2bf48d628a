namespace DepotDriver.Platform.Frames;

/// <summary>
/// The player's sound, view and HUD choices. Kept by the host with its display choices (not in the
/// game's progress store); the game's settings page changes them and the game reads them live.
/// Values are clamped to their ranges as they are set.
/// </summary>
public sealed class PlayerOptions
{
    public const int MinHudSize = 75;
    public const int MaxHudSize = 150;
    public const float KmhPerMph = 1.609344f;

    private int _master = 100;
    private int _music = 100;
    private int _effects = 100;
    private bool _shake = true;
    private SpeedUnit _unit = SpeedUnit.Kmh;
    private int _hud = 100;
    private bool _safeSensors;

    /// <summary>Raised after any change, for the host to apply and store the options.</summary>
    public event Action? Changed;

    /// <summary>Volume of everything, 0..100.</summary>
    public int MasterVolume { get => _master; set => Set(ref _master, Math.Clamp(value, 0, 100)); }

    /// <summary>Volume of the music loops, 0..100, under <see cref="MasterVolume"/>.</summary>
    public int MusicVolume { get => _music; set => Set(ref _music, Math.Clamp(value, 0, 100)); }

    /// <summary>Volume of every other sound, 0..100, under <see cref="MasterVolume"/>.</summary>
    public int EffectsVolume { get => _effects; set => Set(ref _effects, Math.Clamp(value, 0, 100)); }

    /// <summary>Whether knocks shake the camera.</summary>
    public bool CameraShake { get => _shake; set => Set(ref _shake, value); }

    public SpeedUnit SpeedUnit { get => _unit; set => Set(ref _unit, Enum.IsDefined(value) ? value : SpeedUnit.Kmh); }

    /// <summary>HUD size in percent, <see cref="MinHudSize"/>..<see cref="MaxHudSize"/>.</summary>
    public int HudSize { get => _hud; set => Set(ref _hud, Math.Clamp(value, MinHudSize, MaxHudSize)); }

    /// <summary>The parking sensor bar shows distance by length and pattern, in colours that do not
    /// rely on telling red from green.</summary>
    public bool SafeSensorColours { get => _safeSensors; set => Set(ref _safeSensors, value); }

    /// <summary>A speed in km/h as the player reads it, rounded, with its unit.</summary>
    public (int Value, string Unit) ShowSpeed(float kmh) => _unit == SpeedUnit.Mph
        ? ((int)MathF.Round(kmh / KmhPerMph), "mph")
        : ((int)MathF.Round(kmh), "km/h");

    public void CopyFrom(PlayerOptions other)
    {
        (_master, _music, _effects) = (other._master, other._music, other._effects);
        (_shake, _unit, _hud, _safeSensors) = (other._shake, other._unit, other._hud, other._safeSensors);
        Changed?.Invoke();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed?.Invoke();
    }
}
