namespace DepotDriver.Platform.Render;

/// <summary>How a sprite turns toward the camera.</summary>
public enum BillboardMode
{
    /// <summary>Always square to the view.</summary>
    FaceCamera,

    /// <summary>Turns about the vertical axis only (trees, signs, people).</summary>
    Upright,

    /// <summary>Keeps its object's orientation: its quad faces along the object's -Z.</summary>
    None,
}
