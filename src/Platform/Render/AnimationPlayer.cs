using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Render;

/// <summary>Plays one clip on its object when told to (<see cref="Play()"/>), or on start with
/// <see cref="PlayAutomatically"/>. A clip that does not loop stops at its end and holds the last pose.
/// Advanced once a frame after LateUpdate on scaled time.</summary>
public sealed class AnimationPlayer : Component
{
    private Transform?[]? _targets;
    private AnimationClip? _bound;
    private float _time;

    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    public float Time01 => Clip is null ? 0f : Math.Clamp(Clip.WrapTime(_time) / Clip.Length, 0f, 1f);

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public bool Play()
    {
        if (Clip is null)
            return false;
        _time = 0f;
        IsPlaying = true;
        return true;
    }

    /// <summary>Makes <paramref name="clip"/> the clip and plays it from its beginning.</summary>
    public bool Play(AnimationClip clip)
    {
        Clip = clip;
        return Play();
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        Engine.GetSystem<RenderSystem>()?.Add(this);
        if (PlayAutomatically && !IsPlaying)
            Play();
    }

    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Remove(this);

    protected override void OnCloned(Component original)
    {
        _targets = null;
        _bound = null;
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip is null)
            return;
        if (_bound != Clip || _targets is null)
        {
            _targets = Clip.Bind(Transform);
            _bound = Clip;
        }
        _time += dt * Speed;
        Clip.Sample(_targets, Clip.WrapTime(_time));
        if (!Clip.Loop && _time >= Clip.Length)
            IsPlaying = false;
    }
}
