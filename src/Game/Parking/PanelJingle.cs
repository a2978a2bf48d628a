using DepotDriver.Game.Names;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Parking;

/// <summary>Plays one of <see cref="clips"/> when its panel shows (the level-complete fanfare, the
/// level-failed sound), under the same "MyS" rule as the buttons' clicks. The shared sound player
/// leaves the parking scene, so the panel carries its own source.</summary>
public sealed class PanelJingle : Behaviour
{
    public AudioSource source = null!;
    public AudioClip[] clips = [];

    protected override void OnEnable()
    {
        if (Prefs.GetInt(SaveKeys.ClickSoundOff, 0) != 0 || clips.Length == 0)
            return;
        source.Clip = clips[Engine.Random.Range(0, clips.Length)];
        source.Play();
    }
}
