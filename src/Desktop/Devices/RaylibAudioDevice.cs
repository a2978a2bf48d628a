/*
 * Keeps two tables: one of loaded sounds by clip, filled by SoundsFor, and one of voices by
 * source, filled by Play. Play and PlayOneShot start sounds at once, while Update has to be called
 * regularly to follow volume and pitch changes, restart loops and notice voices that have ended.
 * Dispose releases the aliases and sounds of both tables.
 */
using DepotDriver.Platform.Audio;
using Raylib_cs;

namespace DepotDriver.Desktop.Devices;

/// <summary>
/// Plays audio sources through Raylib. Each clip becomes one Raylib sound (made on first use);
/// each source's voice is an alias of it, so sources sharing a clip do not cut each other off, and
/// one-shots take turns in a small pool of aliases per clip so they layer over the voice. A looping
/// voice is restarted when its pass ends while the source's loop flag is still set.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// A fifth one-shot of the same clip reuses the first alias, even if that is still sounding.
    /// </summary>
    private const int OneShotVoices = 4;

    private sealed class ClipSounds
    {
        public Sound Sound;
        public Sound[] OneShots = [];
        /// <summary>
        /// Owners[i] is the source that last used OneShots[i], or null; Stop finds a source's
        /// one-shots by it.
        /// </summary>
        public AudioSource?[] Owners = [];
        public int Next;
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Alias;
        /// <summary>
        /// Set by Play; cleared by Stop, or by Update when a pass ends without looping.
        /// </summary>
        public bool Active;
    }

    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private float _master = 1f;

    public void Play(AudioSource source, AudioClip clip)
    {
        var sounds = SoundsFor(clip);
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices[source] = voice;
        }
        // An alias belongs to one clip's sound, so a change of clip needs a new alias and the old
        // one released. The same clip reuses its alias.
        if (voice.Clip != clip)
        {
            if (voice.Clip is not null)
            {
                Raylib.StopSound(voice.Alias);
                Raylib.UnloadSoundAlias(voice.Alias);
            }
            voice.Alias = Raylib.LoadSoundAlias(sounds.Sound);
            voice.Clip = clip;
        }
        Apply(voice.Alias, source, 1f);
        Raylib.PlaySound(voice.Alias);
        voice.Active = true;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var sounds = SoundsFor(clip);
        var i = sounds.Next;
        // Steps through the slots 0, 1, 2, 3 and back to 0.
        sounds.Next = (i + 1) % sounds.OneShots.Length;
        var alias = sounds.OneShots[i];
        sounds.Owners[i] = source;
        // A one-shot keeps the volume and pitch set here, as Update refreshes only voices.
        Apply(alias, source, volume);
        Raylib.PlaySound(alias);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice) && voice.Clip is not null)
        {
            Raylib.StopSound(voice.Alias);
            voice.Active = false;
        }
        // Silences the source's one-shots too. A slot since taken by another source has a new
        // owner and plays on.
        foreach (var sounds in _clips.Values)
        {
            for (var i = 0; i < sounds.Owners.Length; i++)
            {
                if (sounds.Owners[i] == source)
                {
                    Raylib.StopSound(sounds.OneShots[i]);
                    sounds.Owners[i] = null;
                }
            }
        }
    }

    /// <summary>
    /// Covers the voice only, not one-shots, and stays true after a pass ends until Update sees it.
    /// </summary>
    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var v) && v.Active;

    public void Update(float hostDelta, IReadOnlyList<AudioSource> sources, float masterVolume)
    {
        // Kept so that sounds started between updates use the latest master volume.
        _master = masterVolume;
        foreach (var (source, voice) in _voices)
        {
            if (!voice.Active)
                continue;
            Apply(voice.Alias, source, 1f);
            if (Raylib.IsSoundPlaying(voice.Alias))
                continue;
            // The pass ended: the loop flag as it is now decides whether another begins.
            if (source.Loop)
                Raylib.PlaySound(voice.Alias);
            else
                voice.Active = false;
        }
    }

    /// <summary>
    /// Aliases share their sound's sample data, so they are unloaded before it.
    /// </summary>
    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Clip is not null)
                Raylib.UnloadSoundAlias(voice.Alias);
        }
        foreach (var sounds in _clips.Values)
        {
            foreach (var alias in sounds.OneShots)
                Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(sounds.Sound);
        }
        _voices.Clear();
        _clips.Clear();
    }

    private void Apply(Sound sound, AudioSource source, float volume)
    {
        // For example, a mixed volume of 0.8 at a master of 0.5 gives 0.4 for a voice.
        Raylib.SetSoundVolume(sound, Math.Clamp(source.MixedVolume * volume * _master, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(source.Pitch, 0.05f, 4f));
    }

    private ClipSounds SoundsFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var found))
            return found;
        Sound sound;
        // The samples need pinning only during the load, because Raylib makes its own copy.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var made = new ClipSounds
        {
            Sound = sound,
            OneShots = new Sound[OneShotVoices],
            Owners = new AudioSource?[OneShotVoices],
        };
        for (var i = 0; i < OneShotVoices; i++)
            made.OneShots[i] = Raylib.LoadSoundAlias(sound);
        _clips[clip] = made;
        return made;
    }
}
