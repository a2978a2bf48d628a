using DepotDriver.Game.Flow;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Desktop.Tests;

public sealed class CommandLineParserTests
{
    [Theory]
    [InlineData("--width", "abc")]
    [InlineData("--width", "100")]
    [InlineData("--height", "99999")]
    [InlineData("--fps-cap", "-5")]
    [InlineData("--fps-cap", "5000")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot", "")]
    [InlineData("--after", "-1")]
    [InlineData("--after", "NaN")]
    [InlineData("--quit-after", "0")]
    [InlineData("--seconds", "0")]
    [InlineData("--frames", "0")]
    [InlineData("--seed", "x")]
    [InlineData("--scene", "")]
    [InlineData("--no-such-option")]
    [InlineData("--mission", "2")]
    [InlineData("--level", "15")]
    [InlineData("--level", "-1")]
    [InlineData("--bench", "--bench-baseline")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--render-icon", "icon.ico")]
    [InlineData("--render-icon", "icon.png", "--size", "8")]
    [InlineData("--render-icon", "icon.png", "--size", "4096")]
    [InlineData("--headless", "--render-icon", "icon.png")]
    public void Parse_BadOption_GivesOneLineError(params string[] args)
    {
        var options = CommandLineParser.Parse(args, out var error);

        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error!.TrimEnd());
    }

    [Theory]
    [InlineData("--seed expects a whole number from -2147483648 to 2147483647, got 'abc'.", "--seed", "abc")]
    [InlineData("--width expects a whole number from 320 to 16384, got '12.5'.", "--width", "12.5")]
    [InlineData("--after expects a number of seconds from 0 to 86400, got 'soon'.", "--after", "soon")]
    [InlineData("--frames expects a whole number from 1 to 2147483647, got '99999999999'.", "--headless", "--frames", "99999999999")]
    [InlineData("--frames expects a whole number from 1 to 2147483647, got '0'.", "--headless", "--frames", "0")]
    [InlineData("--height expects a whole number from 200 to 16384, got '99999'.", "--height", "99999")]
    [InlineData("--fps-cap expects a whole number from 0 to 1000, got '-5'.", "--fps-cap", "-5")]
    [InlineData("--level expects a whole number from 0 to 14, got '15'.", "--level", "15")]
    [InlineData("--mission expects a whole number from 0 to 1, got '2'.", "--mission", "2", "--level", "0")]
    [InlineData("--quit-after expects a number of seconds more than 0, at most 86400, got '0'.", "--quit-after", "0")]
    [InlineData("--seconds expects a number of seconds more than 0, at most 86400, got 'Infinity'.", "--seconds", "Infinity")]
    [InlineData("--mission needs --level too: the level of that mission to start.", "--mission", "0")]
    [InlineData("--frames needs a whole number.", "--headless", "--frames")]
    [InlineData("--prefs needs a file path.", "--prefs", "--mute")]
    [InlineData("--scene needs a scene name: " + Scenes + ".", "--scene")]
    [InlineData("--scene needs a scene name: " + Scenes + ".", "--scene", "--headless")]
    [InlineData("there is no scene named 'garage'; the scenes are: " + Scenes + ".", "--scene", "garage")]
    [InlineData("--soak plays with no window; add --headless.", "--soak", "100")]
    [InlineData("there is no view named 'bonnet'; the views are: chase, high, cab, top.", "--camera", "bonnet")]
    [InlineData("--camera needs a view name.", "--camera")]
    public void Parse_BadValue_SaysWhatIsWrongInPlainWords(string message, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Equal(message, error);
    }

    [Theory]
    [InlineData("chase", CameraView.Chase)]
    [InlineData("high", CameraView.High)]
    [InlineData("CAB", CameraView.Bonnet)]
    [InlineData("top", CameraView.TopDown)]
    public void Parse_Camera_NamesTheViewTheLevelOpensIn(string name, CameraView view)
    {
        var o = CommandLineParser.Parse(["--scene", "gameplay", "--camera", name, "--screenshot", "a.png"], out var error);

        Assert.Null(error);
        Assert.Equal(view, LaunchViews.Parse(o!.Camera));
    }

    private const string Scenes = "mainmenu, gameplay, parking, splash, showcase, testtrack";

    [Fact]
    public void Help_ListsEverySceneName()
    {
        var output = new StringWriter();
        var parse = CommandLineParser.CreateCommand().Parse(["--help"]);
        parse.InvocationConfiguration.Output = output;

        parse.Invoke();

        Assert.Contains($"--scene <name>", output.ToString(), StringComparison.Ordinal);
        Assert.Contains(Scenes, output.ToString().ReplaceLineEndings(" "), StringComparison.Ordinal);
    }

    /// <summary>Every number option says its range in the help.</summary>
    [Fact]
    public void Help_GivesTheRangeOfEveryNumberOption()
    {
        var numbers = CommandLineParser.CreateCommand().Options.Where(o => o.HelpName is "N" or "S").ToArray();

        Assert.Equal(12, numbers.Length);
        Assert.All(numbers, o => Assert.Matches(@"(A whole number from -?\d+ to \d+|A number of seconds (from 0 to|more than 0, at most) \d+)\.$", o.Description));
    }

    [Fact]
    public void Parse_WindowOptions_AreRead()
    {
        var o = CommandLineParser.Parse(
            ["--width", "1600", "--height", "900", "--fullscreen", "--fps-cap", "30", "--mute", "--seed", "7",
             "--screenshot", "out/a.png", "--after", "2.5", "--quit-after", "3", "--scene", "showcase"], out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((1600, 900, true, 30, true, 7), (o.Width, o.Height, o.Fullscreen, o.FpsCap, o.Mute, o.Seed));
        Assert.Equal(("out/a.png", 2.5, 3.0, "showcase"), (o.ScreenshotPath, o.ScreenshotAfter, o.QuitAfter, o.Scene));
    }

    [Theory]
    [InlineData(new[] { "--render-icon", "icons/a.png", "--size", "64" }, "icons/a.png", 64)]
    [InlineData(new[] { "--render-icon", "a.png" }, "a.png", 256)]
    [InlineData(new string[0], null, 256)]
    public void Parse_IconOptions_AreRead(string[] args, string? path, int size)
    {
        var o = CommandLineParser.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal((path, size), (o!.RenderIconPath, o.IconSize));
    }

    [Theory]
    [InlineData(new[] { "--headless" }, 600)]
    [InlineData(new[] { "--headless", "--autopilot" }, 36000)]
    [InlineData(new[] { "--headless", "--autopilot", "--frames", "900" }, 900)]
    public void Parse_HeadlessFrames_DefaultFollowsTheAutopilot(string[] args, int frames)
    {
        Assert.Equal(frames, CommandLineParser.Parse(args, out _)!.HeadlessFrames);
    }

    [Fact]
    public void Parse_LevelChoice_IsRead()
    {
        var o = CommandLineParser.Parse(["--scene", "gameplay", "--mission", "1", "--level", "4", "--autopilot"], out var error);

        Assert.Null(error);
        Assert.Equal((1, 4, true), (o!.Mission, o.Level, o.Autopilot));
    }

    [Fact]
    public void Parse_NoOptions_OpensTheDefaultWindow()
    {
        var o = CommandLineParser.Parse([], out _)!;

        Assert.Equal((1280, 720, false, false, false), (o.Width, o.Height, o.Fullscreen, o.Headless, o.Bench));
        Assert.Equal((0, 1.0, 10.0, null), (o.FpsCap, o.ScreenshotAfter, o.BenchSeconds, o.Soak));
    }
}
