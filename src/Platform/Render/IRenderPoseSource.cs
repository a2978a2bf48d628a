namespace DepotDriver.Platform.Render;

/// <summary>
/// Something that moves transforms at a fixed step (the physics layer) and wants drawing to show
/// them between steps. The host calls <see cref="BeginDrawing"/> after the frame and before drawing,
/// and <see cref="EndDrawing"/> once drawing is done; in between the source may set its transforms
/// to poses blended by the interpolation it is given (0 = last step, 1 = the next) and must put the
/// simulated poses back in <see cref="EndDrawing"/>. A source that keeps interpolated poses in its
/// transforms all frame long can leave both empty.
/// </summary>
public interface IRenderPoseSource
{
    void BeginDrawing(float interpolation);

    void EndDrawing();
}
