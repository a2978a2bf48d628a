namespace DepotDriver.Platform.Frames;

/// <summary>How much the host spends on drawing: anti-aliasing, shadows, draw distance.</summary>
public enum RenderQuality
{
    Low,
    Medium,
    High,
}
