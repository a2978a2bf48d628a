using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Parking;

/// <summary>
/// A parking sensor's read-out: a row of segments that light from the far end in as the gap
/// closes, green, then amber, then red, and the gap in metres. Hidden while its sensor is off.
/// </summary>
public sealed class SensorBar : Behaviour
{
    public static readonly Color Clear = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Green = Color.FromHex("#3BD16F");
    public static readonly Color Amber = Color.FromHex("#F7B02F");
    public static readonly Color Red = Color.FromHex("#F0412E");

    // Colours told apart without red and green (sky blue, yellow, vermillion); the segments also
    // grow taller towards the bumper, so the distance reads from the bar's shape alone.
    public static readonly Color SafeFar = Color.FromHex("#56B4E9");
    public static readonly Color SafeMid = Color.FromHex("#F0E442");
    public static readonly Color SafeNear = Color.FromHex("#D55E00");

    /// <summary>Distance texts in tenths of a metre up to the sensor's range, made once.</summary>
    private static readonly string[] Metres = [.. Enumerable.Range(0, (int)(ParkingSensor.Range * 10f) + 1)
        .Select(d => (d / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " m")];

    /// <summary>Segments from the far end (index 0) to the bumper.</summary>
    public Panel[] segments = [];
    public Label? reading;

    /// <summary>What the whole read-out hangs under; hidden with the sensor.</summary>
    public SceneObject root = null!;

    private int _lit = -1;
    private int _tenths = -2;
    private bool? _safe;
    private float[] _heights = [];

    /// <summary>Segments lit now: none when clear, all of them at the bumper.</summary>
    public int Lit => Math.Max(0, _lit);

    /// <summary>How many of <paramref name="count"/> segments light at <paramref name="distance"/>.</summary>
    public static int SegmentsFor(float distance, int count) =>
        !(distance < ParkingSensor.Range) ? 0 : Math.Clamp((int)MathF.Ceiling((1f - distance / ParkingSensor.Range) * count), 1, count);

    /// <summary>The colour of segment <paramref name="index"/> of <paramref name="count"/> once lit: the last third red.</summary>
    public static Color ColourOf(int index, int count) => index * 3 < count ? Green : index * 3 < count * 2 ? Amber : Red;

    /// <summary>The colour-safe colour of segment <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static Color SafeColourOf(int index, int count) => index * 3 < count ? SafeFar : index * 3 < count * 2 ? SafeMid : SafeNear;

    /// <summary>The colour-safe height of segment <paramref name="index"/> as a share of its full height: a third at the far end, all of it at the bumper.</summary>
    public static float SafeHeightOf(int index, int count) => count <= 1 ? 1f : 1f / 3f + 2f / 3f * index / (count - 1);

    private Color Colour(int index) => _safe == true ? SafeColourOf(index, segments.Length) : ColourOf(index, segments.Length);

    public void Show(float distance)
    {
        if (!root.ActiveSelf)
            root.SetActive(true);
        var safe = Engine.Display.Options.SafeSensorColours;
        if (safe != _safe)
        {
            _safe = safe;
            Reshape(safe);
            (_lit, _tenths) = (-1, -2);
        }
        var lit = SegmentsFor(distance, segments.Length);
        if (lit != _lit)
        {
            _lit = lit;
            for (var i = 0; i < segments.Length; i++)
                segments[i].Color = i < lit ? Colour(i) : Clear;
        }
        var tenths = distance < ParkingSensor.Range ? (int)(distance * 10f) : -1;
        if (tenths != _tenths && reading is not null)
        {
            _tenths = tenths;
            reading.Text = tenths < 0 ? "CLEAR" : Metres[Math.Clamp(tenths, 0, Metres.Length - 1)];
            reading.Color = tenths < 0 ? Clear.WithAlpha(0.7f) : Colour(lit - 1);
        }
    }

    /// <summary>Colour-safe segments step up in height towards the bumper, bottoms in line; standard ones are all full height.</summary>
    private void Reshape(bool safe)
    {
        if (_heights.Length != segments.Length)
            _heights = [.. segments.Select(p => p.SceneObject.GetComponent<UIRect>()?.Size.Y ?? 0f)];
        for (var i = 0; i < segments.Length; i++)
        {
            if (segments[i].SceneObject.GetComponent<UIRect>() is not { } r)
                continue;
            var full = _heights[i];
            var height = safe ? full * SafeHeightOf(i, segments.Length) : full;
            var bottom = r.Offset.Y + r.Size.Y;
            r.Size = r.Size with { Y = height };
            r.Offset = r.Offset with { Y = bottom - height };
        }
    }

    public void Hide()
    {
        if (root.IsAlive)
            root.SetActive(false);
        _lit = -1;
        _tenths = -2;
    }
}
