/*
 * Checks the file name of a photo, first through PhotoName alone and then through a real key press
 * in a headless host. The second test writes the course into the level report and reads the name
 * from the path the renderer recorded.
 */
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Tests.Frames;

/// <summary>A photo is named by the course being played and the time.</summary>
public sealed class PhotoNameTests
{
    /// <summary>
    /// In the third row the leading dots and slashes are dropped, and the inner slash and space
    /// become hyphens, so a course can't lead out of the photo folder.
    /// </summary>
    [Theory]
    [InlineData("mission0.level02", "mission0.level02")]
    [InlineData("parking.level14", "parking.level14")]
    [InlineData("../../etc/x y", "etc-x-y")]
    [InlineData("", "depot-driver")]
    [InlineData(null, "depot-driver")]
    public void PhotoName_KeepsSafeCharactersOfTheCourse(string? course, string expected) =>
        Assert.Equal(expected, FrameLoop.PhotoName(course));

    [Fact]
    public void Photo_InALevel_IsNamedAfterTheCourse()
    {
        var folder = Path.Combine(Path.GetTempPath(), "depot-photos-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost(new SceneRegistry().Add("a", _ => { }), options: new FrameLoopOptions { PhotoFolder = folder });
            host.Load("a");
            host.Step();
            host.Engine.LevelReport.Course = "mission0.level02";

            host.PressKey(Key.F12);

            var photo = Path.GetFileName(Assert.Single(host.Renderer.Captures));
            // After the course come eight, six and three digits, joined by hyphens; the pattern
            // checks their shape, not the time itself.
            Assert.Matches(@"^mission0\.level02-\d{8}-\d{6}-\d{3}\.png$", photo);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
