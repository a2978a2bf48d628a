namespace DepotDriver.Platform.Render.Procedural;

/// <summary>Settings of a painted road texture: the road runs along V (top to bottom of the texture,
/// which repeats along the road); widths are fractions of the texture's width.</summary>
public sealed record RoadMarkingStyle
{
    public int Width { get; init; } = 256;

    public int Height { get; init; } = 256;

    public Color Asphalt { get; init; } = Color.FromHex("#3A3D42");

    public Color EdgeLine { get; init; } = Color.FromHex("#E8E8E0");

    public Color CentreLine { get; init; } = Color.FromHex("#F2C230");

    /// <summary>Distance of the edge lines from the sides.</summary>
    public float EdgeInset { get; init; } = 0.05f;

    public float LineWidth { get; init; } = 0.03f;

    /// <summary>A dashed centre line (one dash per tile); solid when false; none when <see cref="CentreLineCount"/> is 0.</summary>
    public bool DashedCentre { get; init; } = true;

    /// <summary>0 for no centre line, 1 for one, 2 for a double line.</summary>
    public int CentreLineCount { get; init; } = 1;

    /// <summary>Strength of the asphalt grain, 0..1.</summary>
    public float Grain { get; init; } = 0.18f;

    /// <summary>Worn look of the paint, 0..1.</summary>
    public float Wear { get; init; } = 0.25f;

    public int Seed { get; init; } = 7;
}
