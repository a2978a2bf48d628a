/*
 * Checks that a photo is taken by whichever key is bound to the action, once per press, and not at
 * all without a photo folder. The renderer's list of captures is the evidence.
 */
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Tests.Frames;

public sealed class PhotoTests
{
    private static HeadlessHost Host(string? folder)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("a", _ => { }), options: new FrameLoopOptions { PhotoFolder = folder });
        host.Load("a");
        return host;
    }

    [Fact]
    public void Photo_BoundKeyPressed_SavesOnePictureInThePhotoFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "depot-photos-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = Host(folder);
            // Rebinds the action from F12 to P, so the F12 press that follows must take nothing.
            host.Engine.Bindings.SwapKey(InputAction.Photo, 0, Key.P);

            host.PressKey(Key.F12);
            Assert.Empty(host.Renderer.Captures);
            host.Input.SetKey(Key.P, true);
            // P stays down for all five frames, yet a single capture is expected: the press
            // counts, not the holding.
            host.Step(5);

            var photo = Assert.Single(host.Renderer.Captures);
            Assert.Equal(folder, Path.GetDirectoryName(photo));
            Assert.EndsWith(".png", photo, StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Photo_NoFolder_TakesNothing()
    {
        var host = Host(null);

        host.PressKey(Key.F12);

        Assert.Empty(host.Renderer.Captures);
    }
}
