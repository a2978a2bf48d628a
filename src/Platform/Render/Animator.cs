using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Render;

/// <summary>
/// Plays one of its states' clips on its object, chosen each frame by bool parameters: the first
/// state (in the order added) that has conditions and whose conditions all hold plays; when none
/// does, the first state added plays. Switching states starts the new clip from its beginning.
/// Advanced once a frame after LateUpdate by scaled time × <see cref="Speed"/>; a disabled animator
/// holds its pose.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private List<AnimatorState> _states = [];
    private Dictionary<AnimationClip, Transform?[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private AnimatorState? _current;
    private float _time;

    /// <summary>Multiplies the speed of every state; 0 freezes the animation.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorState> States => _states;

    public AnimatorState? CurrentState => _current;

    /// <summary>Seconds into the current state's clip, before wrapping.</summary>
    public float StateTime => _time;

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        return state;
    }

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>The parameter's value; false when it was never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    protected override void OnEnable() => Engine.GetSystem<RenderSystem>()?.Add(this);

    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Remove(this);

    protected override void OnCloned(Component original)
    {
        // Bindings point at the original's transforms; the copy binds its own.
        _bindings = new Dictionary<AnimationClip, Transform?[]>(ReferenceEqualityComparer.Instance);
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _states = [.. _states];
    }

    internal void Advance(float dt)
    {
        var next = Choose();
        if (next is null)
            return;
        if (next != _current)
        {
            _current = next;
            _time = 0f;
        }
        else
        {
            _time += dt * Speed * next.Speed;
        }
        var clip = next.Clip;
        if (!_bindings.TryGetValue(clip, out var targets))
        {
            targets = clip.Bind(Transform);
            _bindings[clip] = targets;
        }
        clip.Sample(targets, clip.WrapTime(_time));
    }

    private AnimatorState? Choose()
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Conditions.Count > 0 && Holds(s))
                return s;
        }
        return _states.Count > 0 ? _states[0] : null;
    }

    private bool Holds(AnimatorState s)
    {
        var conditions = s.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (GetBool(conditions[i].Parameter) != conditions[i].Value)
                return false;
        }
        return true;
    }
}
