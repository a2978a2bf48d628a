using System.Numerics;

namespace DepotDriver.Platform.Render;

/// <summary>Keyframes of one local transform value of one object, named by its path below the animated object ("" for itself).</summary>
public sealed class TransformCurve
{
    private readonly Keyframe[] _keys;

    public TransformCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        Path = path;
        Property = property;
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float EndTime => _keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>: held before the first and after the last key.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time > b.Time)
                continue;
            var a = _keys[i - 1];
            var span = b.Time - a.Time;
            var t = span > 1e-6f ? (time - a.Time) / span : 1f;
            return Vector3.Lerp(a.Value, b.Value, t);
        }
        return _keys[^1].Value;
    }
}
