using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Render;

/// <summary>Keyframed moves of an object and its children, played by an <see cref="Animator"/> or an
/// <see cref="AnimationPlayer"/>. Clips are data: one clip can drive many objects.</summary>
public sealed class AnimationClip
{
    private readonly List<TransformCurve> _curves = [];

    public AnimationClip(string name, bool loop = true)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Start again at the end; otherwise hold the last pose.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<TransformCurve> Curves => _curves;

    /// <summary>Time of the last key of any curve; at least a very short clip.</summary>
    public float Length { get; private set; } = 1e-3f;

    public AnimationClip Add(TransformCurve curve)
    {
        _curves.Add(curve);
        Length = Math.Max(Length, curve.EndTime);
        return this;
    }

    public AnimationClip Add(string path, AnimatedProperty property, params Keyframe[] keys) => Add(new TransformCurve(path, property, keys));

    /// <summary>Finds the transform each curve drives under <paramref name="root"/> (null where the path names nothing).</summary>
    public Transform?[] Bind(Transform root)
    {
        var targets = new Transform?[_curves.Count];
        for (var i = 0; i < _curves.Count; i++)
            targets[i] = _curves[i].Path.Length == 0 ? root : root.Find(_curves[i].Path);
        return targets;
    }

    /// <summary>Writes the pose at <paramref name="time"/> into <paramref name="targets"/> (from <see cref="Bind"/>).</summary>
    public void Sample(Transform?[] targets, float time)
    {
        for (var i = 0; i < _curves.Count; i++)
        {
            var t = targets[i];
            if (t is null)
                continue;
            var curve = _curves[i];
            var v = curve.Evaluate(time);
            switch (curve.Property)
            {
                case AnimatedProperty.Position:
                    t.LocalPosition = v;
                    break;
                case AnimatedProperty.EulerAngles:
                    t.LocalRotation = MathUtil.FromEulerDegrees(v);
                    break;
                case AnimatedProperty.Scale:
                    t.LocalScale = v;
                    break;
            }
        }
    }

    /// <summary>Clip time for <paramref name="elapsed"/> seconds of play: wrapped when looping, else held at the end.</summary>
    public float WrapTime(float elapsed) => Loop ? elapsed % Length : MathF.Min(elapsed, Length);

    /// <summary>A clip that moves "" between two local positions and back, over <paramref name="seconds"/>.</summary>
    public static AnimationClip PingPong(string name, Vector3 from, Vector3 to, float seconds) =>
        new AnimationClip(name).Add("", AnimatedProperty.Position, new Keyframe(0, from), new Keyframe(seconds * 0.5f, to), new Keyframe(seconds, from));
}
