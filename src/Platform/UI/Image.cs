using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.UI;

/// <summary>How a fill image hides part of itself.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A textured or plain rectangle that can show only a fraction of itself (progress bars, dials).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Texture2D? Texture { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>0..1, the fraction shown; horizontal fills from the left, vertical from the bottom,
    /// radial clockwise from the top.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float CornerRadius { get; set; }

    /// <summary>Keep the texture's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Keep the texture's aspect ratio and grow it until it covers the whole rectangle;
    /// what overflows is cut off (backgrounds on any window shape).</summary>
    public bool Cover { get; set; }

    /// <summary>Degrees clockwise about the rectangle's centre (a turning steering wheel). A turned
    /// image is drawn whole: no rounded corners and no fill.</summary>
    public float Rotation { get; set; }
}
