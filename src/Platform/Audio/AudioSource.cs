using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Audio;

/// <summary>
/// A sound emitter on a scene object. Changing <see cref="Loop"/> while playing takes effect at
/// the end of the current pass; volume and pitch apply from the next frame. A disabled source or
/// one on an inactive object stops.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>The volume setting this source follows (music loops follow the music volume).</summary>
    public AudioChannel Channel { get; set; }

    /// <summary>The channel's volume as the audio system last applied it, 0..1.</summary>
    public float ChannelGain { get; internal set; } = 1f;

    /// <summary>What the device should play this source at, before the master volume.</summary>
    public float MixedVolume => Mute ? 0f : Volume * ChannelGain;

    /// <summary>True while the clip is sounding.</summary>
    public bool IsPlaying => System?.Device.IsPlaying(this) ?? false;

    private AudioSystem? System => SceneObject?.Engine.GetSystem<AudioSystem>();

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;
        System?.Play(this, Clip);
    }

    public void Stop() => System?.Stop(this);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        System?.PlayOneShot(this, clip, volumeScale);
    }

    protected override void OnEnable()
    {
        System?.Register(this);
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected override void OnDisable()
    {
        System?.Stop(this);
        System?.Unregister(this);
    }
}
