using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Audio;

/// <summary>Connects audio sources to the host's device; updates the device once a frame after LateUpdate.</summary>
public sealed class AudioSystem(IAudioDevice device) : EngineSystem
{
    // Room for every source a scene plays, so a sound first played mid-level does not grow the list.
    private readonly List<AudioSource> _sources = new(256);

    public IAudioDevice Device { get; } = device;

    /// <summary>0..1 over every source, times the player's master volume setting.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The master volume the device is given: <see cref="MasterVolume"/> and the player's setting.</summary>
    public float AppliedMaster => MasterVolume * Engine.Display.Options.MasterVolume / 100f;

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Play(AudioSource source, AudioClip clip)
    {
        Register(source);
        Mix(source);
        Device.Play(source, clip);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        Register(source);
        Mix(source);
        Device.PlayOneShot(source, clip, volume);
    }

    internal void Stop(AudioSource source) => Device.Stop(source);

    protected override void PostLateUpdate()
    {
        foreach (var s in _sources)
            Mix(s);
        Device.Update(Engine.Time.UnscaledDeltaTime, _sources, AppliedMaster);
    }

    private void Mix(AudioSource source)
    {
        var options = Engine.Display.Options;
        source.ChannelGain = (source.Channel == AudioChannel.Music ? options.MusicVolume : options.EffectsVolume) / 100f;
    }
}
