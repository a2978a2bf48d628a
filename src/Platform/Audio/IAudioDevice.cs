namespace DepotDriver.Platform.Audio;

/// <summary>
/// The host's sound output. A voice belongs to one audio source and plays one clip (looping or
/// not); one-shots are layered over it and cannot be stopped one by one. All calls come from the main thread.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts (or restarts) the source's voice with <paramref name="clip"/>.</summary>
    void Play(AudioSource source, AudioClip clip);

    /// <summary>Plays <paramref name="clip"/> once, over whatever the source is playing.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Stops the source's voice and its one-shots.</summary>
    void Stop(AudioSource source);

    /// <summary>Whether the source's voice is still sounding.</summary>
    bool IsPlaying(AudioSource source);

    /// <summary>Called once a frame with the host time elapsed; applies volume, pitch and loop
    /// changes of playing sources and ends voices that ran out.</summary>
    void Update(float hostDelta, IReadOnlyList<AudioSource> sources, float masterVolume);
}
