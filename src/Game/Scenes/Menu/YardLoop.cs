using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>
/// A closed drive around a rectangle with rounded corners, for the backdrop's traffic: the place
/// and heading at any distance along it, and a looping clip that drives it.
/// </summary>
internal sealed record YardLoop(Vector2 Min, Vector2 Max, float CornerRadius)
{
    private float Width => Max.X - Min.X - 2 * CornerRadius;

    private float Depth => Max.Y - Min.Y - 2 * CornerRadius;

    private float Arc => MathF.PI * CornerRadius / 2f;

    public float Length => 2 * Width + 2 * Depth + 4 * Arc;

    /// <summary>Ground position (x, z) and heading in degrees (0 faces +Z) at <paramref name="s"/> metres along, anticlockwise seen from above.</summary>
    public (Vector2 Position, float Heading) At(float s)
    {
        s = ((s % Length) + Length) % Length;
        var r = CornerRadius;
        // Straight along the near side (+X), then each corner and side in turn.
        (Vector2 Start, Vector2 Dir)[] sides =
        [
            (new(Min.X + r, Min.Y), Vector2.UnitX),
            (new(Max.X, Min.Y + r), Vector2.UnitY),
            (new(Max.X - r, Max.Y), -Vector2.UnitX),
            (new(Min.X, Max.Y - r), -Vector2.UnitY),
        ];
        for (var i = 0; i < 4; i++)
        {
            var len = i % 2 == 0 ? Width : Depth;
            var (start, dir) = sides[i];
            if (s <= len)
                return (start + dir * s, Heading(dir));
            s -= len;
            if (s <= Arc)
            {
                var left = new Vector2(-dir.Y, dir.X);
                var centre = start + dir * len + left * r;
                var a = s / r;
                var radial = -left * MathF.Cos(a) + dir * MathF.Sin(a);
                var tangent = dir * MathF.Cos(a) + left * MathF.Sin(a);
                return (centre + radial * r, Heading(tangent));
            }
            s -= Arc;
        }
        return (sides[0].Start, Heading(sides[0].Dir));
    }

    /// <summary>A clip driving the loop at <paramref name="speed"/> m/s, starting <paramref name="startAt"/> metres along.</summary>
    public AnimationClip Clip(string name, float speed, float startAt, float y = 0f)
    {
        var seconds = Length / speed;
        const int steps = 160;
        var positions = new Keyframe[steps + 1];
        var headings = new Keyframe[steps + 1];
        var last = 0f;
        for (var i = 0; i <= steps; i++)
        {
            var t = seconds * i / steps;
            var (p, h) = At(startAt + speed * t);
            // Unwrap so the heading turns smoothly through 360 and ends one full turn on.
            if (i > 0)
            {
                while (h - last > 180f)
                    h -= 360f;
                while (h - last < -180f)
                    h += 360f;
            }
            last = h;
            positions[i] = new Keyframe(t, new Vector3(p.X, y, p.Y));
            headings[i] = new Keyframe(t, new Vector3(0, h, 0));
        }
        return new AnimationClip(name)
            .Add("", AnimatedProperty.Position, positions)
            .Add("", AnimatedProperty.EulerAngles, headings);
    }

    private static float Heading(Vector2 dir) => MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
}
