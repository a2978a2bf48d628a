namespace DepotDriver.Platform.Audio;

/// <summary>What a silent device was asked to play.</summary>
public readonly record struct PlayedSound(string Source, string Clip, bool OneShot, float Volume);

/// <summary>
/// A device that makes no sound but keeps time: voices end when their clip would have, loops wrap
/// (or end, when the loop flag was cleared during the pass). It records the recent plays for tests;
/// the record is bounded, as the device also plays whole sessions (muted, benchmarks, no sound card).
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private sealed class Voice
    {
        public required AudioClip Clip;
        public float Position;
    }

    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _ended = [];

    /// <summary>The most recent plays, oldest first.</summary>
    public PlayHistory History { get; } = new();

    public void Play(AudioSource source, AudioClip clip)
    {
        _voices[source] = new Voice { Clip = clip };
        History.Add(new PlayedSound(source.SceneObject?.Name ?? "", clip.Name, false, source.MixedVolume * LastMaster));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        History.Add(new PlayedSound(source.SceneObject?.Name ?? "", clip.Name, true, source.MixedVolume * volume * LastMaster));

    public void Stop(AudioSource source) => _voices.Remove(source);

    public bool IsPlaying(AudioSource source) => _voices.ContainsKey(source);

    /// <summary>The master volume of the last update, as a real device would apply it.</summary>
    public float LastMaster { get; private set; } = 1f;

    /// <summary>The volume a real device would give <paramref name="source"/> now: its own, its channel's and the master's.</summary>
    public float VolumeOf(AudioSource source) => source.MixedVolume * LastMaster;

    public void Update(float hostDelta, IReadOnlyList<AudioSource> sources, float masterVolume)
    {
        LastMaster = masterVolume;
        foreach (var (source, voice) in _voices)
        {
            voice.Position += hostDelta * Math.Max(0.01f, source.Pitch);
            if (voice.Position < voice.Clip.Length)
                continue;
            if (source.Loop && voice.Clip.Length > 0)
                voice.Position %= voice.Clip.Length;
            else
                _ended.Add(source);
        }
        foreach (var s in _ended)
            _voices.Remove(s);
        _ended.Clear();
    }

    public bool WasPlayed(string clipName) => History.Exists(h => h.Clip == clipName);
}
