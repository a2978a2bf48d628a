using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.UI;

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>A line or block of text in the UI font; sizes are in canvas units.</summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 28f;

    public bool Bold { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Break lines to fit the width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrink the font until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    public Color? ShadowColor { get; set; }
}
