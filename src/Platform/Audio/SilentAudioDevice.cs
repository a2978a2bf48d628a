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
        public AudioClip Clip = null!;
        public float Position;
    }

    // Voices are kept for reuse and the sets sized for a busy scene, so a sound played (or ending)
    // for the first time mid-level allocates nothing: the benchmarks and headless runs play here.
    private const int VoicesAtOnce = 64;
    private readonly Dictionary<AudioSource, Voice> _voices = new(VoicesAtOnce, ReferenceEqualityComparer.Instance);
    private readonly Stack<Voice> _spare = new(VoicesAtOnce);
    private readonly List<AudioSource> _ended = new(VoicesAtOnce);

    public SilentAudioDevice()
    {
        for (var i = 0; i < VoicesAtOnce; i++)
            _spare.Push(new Voice());
    }

    /// <summary>The most recent plays, oldest first.</summary>
    public PlayHistory History { get; } = new();

    public void Play(AudioSource source, AudioClip clip)
    {
        if (!_voices.TryGetValue(source, out var voice))
            _voices[source] = voice = _spare.TryPop(out var spare) ? spare : new Voice();
        voice.Clip = clip;
        voice.Position = 0f;
        History.Add(new PlayedSound(source.SceneObject?.Name ?? "", clip.Name, false, source.MixedVolume * LastMaster));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        History.Add(new PlayedSound(source.SceneObject?.Name ?? "", clip.Name, true, source.MixedVolume * volume * LastMaster));

    public void Stop(AudioSource source) => Release(source);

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
            Release(s);
        _ended.Clear();
    }

    private void Release(AudioSource source)
    {
        if (_voices.Remove(source, out var voice))
            _spare.Push(voice);
    }

    public bool WasPlayed(string clipName) => History.Exists(h => h.Clip == clipName);
}
