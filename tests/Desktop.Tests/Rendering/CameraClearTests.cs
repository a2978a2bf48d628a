using DepotDriver.Desktop.Rendering;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Desktop.Tests.Rendering;

/// <summary>A full-window camera drawn over another (a finish's cut-away over the chase view) must
/// start from a cleared window, or the depth the one below left hides its picture.</summary>
public sealed class CameraClearTests
{
    public static TheoryData<CameraClear, bool, bool> Cases() => new()
    {
        { CameraClear.Skybox, true, true },
        { CameraClear.SolidColor, true, true },
        { CameraClear.DepthOnly, true, false },
        { CameraClear.Skybox, false, false },
        { CameraClear.SolidColor, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ClearsWindow_ForFullWindowCamerasThatDoNotDrawOver(CameraClear clear, bool full, bool expected)
    {
        Camera? made = null;
        _ = new HeadlessHost(new SceneRegistry().Add("s", scene => made = scene.CreateObject("Cam").AddComponent<Camera>())).Load("s");
        var camera = made!;
        camera.Clear = clear;
        if (!full)
            camera.Viewport = new ViewportRect(0.7f, 0.1f, 0.25f, 0.25f);

        Assert.Equal(expected, SceneRenderer.ClearsWindow(camera));
    }
}
