using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.UI;

/// <summary>A rounded, coloured box with an optional texture, border and drop shadow.</summary>
public sealed class Panel : Graphic
{
    public float CornerRadius { get; set; } = 12f;

    public Texture2D? Texture { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    public float BorderWidth { get; set; }

    /// <summary>Offset of a soft shadow drawn below the panel; 0 draws none.</summary>
    public float ShadowOffset { get; set; }

    /// <summary>A second colour for a vertical gradient from <see cref="Graphic.Color"/> at the top; null draws flat.</summary>
    public Color? GradientBottom { get; set; }
}
