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

    /// <summary>Segments lit now: none when clear, all of them at the bumper.</summary>
    public int Lit => Math.Max(0, _lit);

    /// <summary>How many of <paramref name="count"/> segments light at <paramref name="distance"/>.</summary>
    public static int SegmentsFor(float distance, int count) =>
        !(distance < ParkingSensor.Range) ? 0 : Math.Clamp((int)MathF.Ceiling((1f - distance / ParkingSensor.Range) * count), 1, count);

    /// <summary>The colour of segment <paramref name="index"/> of <paramref name="count"/> once lit: the last third red.</summary>
    public static Color ColourOf(int index, int count) => index * 3 < count ? Green : index * 3 < count * 2 ? Amber : Red;

    public void Show(float distance)
    {
        if (!root.ActiveSelf)
            root.SetActive(true);
        var lit = SegmentsFor(distance, segments.Length);
        if (lit != _lit)
        {
            _lit = lit;
            for (var i = 0; i < segments.Length; i++)
                segments[i].Color = i < lit ? ColourOf(i, segments.Length) : Clear;
        }
        var tenths = distance < ParkingSensor.Range ? (int)(distance * 10f) : -1;
        if (tenths != _tenths && reading is not null)
        {
            _tenths = tenths;
            reading.Text = tenths < 0 ? "CLEAR" : Metres[Math.Clamp(tenths, 0, Metres.Length - 1)];
            reading.Color = tenths < 0 ? Clear.WithAlpha(0.7f) : ColourOf(lit - 1, segments.Length);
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
