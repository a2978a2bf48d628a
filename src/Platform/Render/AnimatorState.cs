namespace DepotDriver.Platform.Render;

/// <summary>A clip an <see cref="Animator"/> plays while all of the state's bool conditions hold.</summary>
public sealed class AnimatorState
{
    private readonly List<(string Parameter, bool Value)> _conditions = [];

    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Clip speed of this state, multiplied with the animator's speed.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<(string Parameter, bool Value)> Conditions => _conditions;

    /// <summary>Adds a condition: the state plays only while <paramref name="parameter"/> is <paramref name="value"/>.</summary>
    public AnimatorState When(string parameter, bool value = true)
    {
        _conditions.Add((parameter, value));
        return this;
    }
}
