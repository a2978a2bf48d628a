namespace DepotDriver.Platform.Render;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky.</summary>
    Skybox,

    /// <summary>A flat <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Nothing: draw over what the cameras below it drew.</summary>
    DepthOnly,
}
