using DepotDriver.Game.Names;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Audio;

/// <summary>
/// Plays a clip each time its object is shown (spawned or woken from a pool), quieter the farther
/// it is from the main camera, and not at all while the player has switched sound off ("MyS").
/// Needs an <see cref="AudioSource"/> on the same object.
/// </summary>
public sealed class DistantSound : Behaviour
{
    public AudioClip? Clip { get; set; }

    /// <summary>Distance in metres within which the clip plays at full volume; beyond it the volume falls as 1/distance.</summary>
    public float FullVolumeWithin { get; set; } = 40f;

    /// <summary>Loudest volume, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    protected override void OnEnable()
    {
        if (Prefs.GetInt(SaveKeys.ClickSoundOff) != 0 || GetComponent<AudioSource>() is not { } source)
            return;
        var distance = Camera.FindMain(Engine) is { } cam ? (cam.Transform.Position - Transform.Position).Length() : 0f;
        source.PlayOneShot(Clip, Volume * MathF.Min(1f, FullVolumeWithin / MathF.Max(distance, 1e-3f)));
    }
}
