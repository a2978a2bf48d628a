using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// The pictures of the on-screen driving controls, drawn once into textures: a steering wheel
/// (rim, three spokes, hub and a top mark that shows its turn), an arrow for the steering buttons,
/// a ribbed pedal, and the handbrake sign. Shapes are white or grey so a tint colours them.
/// </summary>
public static class ControlArt
{
    private static readonly Lazy<Texture2D> WheelTexture = new(() => Draw("hud-wheel", 256, 256, WheelAt));
    private static readonly Lazy<Texture2D> ArrowTexture = new(() => Draw("hud-arrow", 128, 128, ArrowAt));
    private static readonly Lazy<Texture2D> PedalTexture = new(() => Draw("hud-pedal", 96, 160, PedalAt));
    private static readonly Lazy<Texture2D> HandbrakeTexture = new(() => Draw("hud-handbrake", 128, 128, HandbrakeAt));

    public static Texture2D Wheel => WheelTexture.Value;

    /// <summary>An arrow pointing right; the left button shows it turned half round.</summary>
    public static Texture2D Arrow => ArrowTexture.Value;

    public static Texture2D Pedal => PedalTexture.Value;

    /// <summary>A "P" in a ring between two brackets: the handbrake sign of a dashboard.</summary>
    public static Texture2D Handbrake => HandbrakeTexture.Value;

    private static readonly Color Rim = Color.FromHex("#2A2D33");
    private static readonly Color RimLight = Color.FromHex("#5A606B");
    private static readonly Color Mark = Color.FromHex("#F7B02F");

    private static Texture2D Draw(string name, int width, int height, Func<Vector2, Color> at)
    {
        var texture = new Texture2D(name, width, height) { Repeat = false };
        // Four samples a pixel keep the edges smooth at any size the HUD is drawn.
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (var s = 0; s < 4; s++)
                {
                    var p = new Vector2((x + 0.25f + 0.5f * (s & 1)) / width, (y + 0.25f + 0.5f * (s >> 1)) / height);
                    var c = at(p);
                    sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                }
                sum /= 4f;
                texture.SetPixel(x, y, sum.W <= 0f ? Color.Clear : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W));
            }
        }
        return texture;
    }

    /// <summary>The wheel in a unit square: centre (0.5, 0.5), rim out to the edge.</summary>
    private static Color WheelAt(Vector2 uv)
    {
        var d = (uv - new Vector2(0.5f)) * 2f;
        var r = d.Length();
        if (r > 0.99f)
            return Color.Clear;
        var angle = MathF.Atan2(d.X, -d.Y) * (180f / MathF.PI);
        if (r > 0.78f)
        {
            if (MathF.Abs(angle) < 9f)
                return Mark;
            // Lit from above: the rim's top is lighter.
            return Color.Lerp(Rim, RimLight, Math.Clamp(-d.Y * 0.5f + 0.5f, 0f, 1f) * (1f - MathF.Abs(r - 0.885f) * 6f));
        }
        if (r < 0.26f)
            return r < 0.12f ? Mark.WithAlpha(0.95f) : RimLight;
        // Spokes to the left, right and bottom.
        var spoke = MathF.Abs(d.Y) < 0.09f || (d.Y > 0f && MathF.Abs(d.X) < 0.1f);
        return spoke ? Rim : Color.Clear;
    }

    private static Color ArrowAt(Vector2 uv)
    {
        // A chevron: two strokes meeting at the right.
        var p = uv - new Vector2(0.5f);
        var along = p.X + MathF.Abs(p.Y);
        return MathF.Abs(along - 0.14f) < 0.1f && MathF.Abs(p.Y) < 0.3f ? Color.White : Color.Clear;
    }

    private static Color PedalAt(Vector2 uv)
    {
        var p = new Vector2(uv.X * 96f, uv.Y * 160f);
        if (!InRounded(p, new Vector2(8, 8), new Vector2(88, 152), 18f))
            return Color.Clear;
        var rib = (int)((p.Y - 20f) / 16f);
        var inRib = p.Y > 20f && p.Y < 140f && (p.Y - 20f) % 16f < 7f && p.X > 20f && p.X < 76f;
        return inRib ? Color.White.WithAlpha(0.9f - 0.03f * rib) : Color.White.WithAlpha(0.5f);
    }

    private static Color HandbrakeAt(Vector2 uv)
    {
        var d = (uv - new Vector2(0.5f)) * 2f;
        var r = d.Length();
        // The ring, and brackets either side of it.
        if (MathF.Abs(r - 0.6f) < 0.08f)
            return Color.White;
        if (MathF.Abs(r - 0.86f) < 0.07f && MathF.Abs(d.Y) < 0.5f)
            return Color.White;
        // The "P": a stem and a bowl.
        var stem = d.X > -0.24f && d.X < -0.1f && d.Y > -0.34f && d.Y < 0.34f;
        var bowl = MathF.Abs(new Vector2((d.X + 0.06f) * 1.1f, d.Y + 0.13f).Length() - 0.16f) < 0.07f && d.X > -0.12f;
        return stem || bowl ? Color.White : Color.Clear;
    }

    private static bool InRounded(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var c = Vector2.Clamp(p, min + new Vector2(radius), max - new Vector2(radius));
        return (p - c).Length() <= radius;
    }
}
