/*
 * Checks how the text of a controls file becomes key and pad bindings, and how bindings are
 * written back. The text tests go through the local Parse, which pairs the bindings with a fresh
 * list of problems, so both what was applied and what was reported can be checked. The rule they
 * hold to is that a bad entry costs only itself, while text that is broken as a whole gives the
 * defaults. The load tests go through PlayerControls and a temporary folder, where Save writes to
 * the path that Load was given.
 */
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Tests.Preferences;

namespace DepotDriver.Platform.Tests.Input;

public sealed class ControlsFileTests
{
    private static (InputBindings Bindings, List<string> Problems) Parse(string json)
    {
        var problems = new List<string>();
        return (ControlsFile.Parse(json, problems), problems);
    }

    [Fact]
    public void Parse_ValidFile_BindsKeysAnyCaseAndPad()
    {
        // Action and key names match in any letter case, and "1" names the digit key Digit1. An
        // entry starting with "Pad." fills the pad slot and takes up no key slot, which is why
        // Throttle can list three entries.
        var (b, problems) = Parse("""{"throttle": ["i", "PAGEUP", "Pad.South"], "Camera": ["v"], "Photo": ["1"]}""");

        Assert.Empty(problems);
        Assert.Equal(new ActionBinding(Key.I, Key.PageUp, PadControl.South), b[InputAction.Throttle]);
        // Camera lists no pad control, so it keeps its default, North.
        Assert.Equal(new ActionBinding(Key.V, Key.None, PadControl.North), b[InputAction.Camera]);
        Assert.Equal(Key.Digit1, b[InputAction.Photo].First);
    }

    [Fact]
    public void Parse_PartialFile_LeavesUnnamedActionsAndThePadAtTheirDefaults()
    {
        var (b, problems) = Parse("""{"Throttle": ["I"]}""");

        Assert.Empty(problems);
        // Naming one key replaces both key slots: the default Up is gone, not kept as the second
        // key. The pad slot is separate and stays on RightTrigger.
        Assert.Equal(new ActionBinding(Key.I, Key.None, PadControl.RightTrigger), b[InputAction.Throttle]);
        foreach (var action in InputBindings.All.Where(a => a != InputAction.Throttle))
            Assert.Equal(InputBindings.Default(action), b[action]);
    }

    /// <summary>
    /// Each row has one fault and the first key expected in spite of it. In the first four rows the
    /// good entry ahead of the fault still applies, so Brake becomes K. In the last row the value
    /// is a string and not a list, so nothing is taken from it and Brake keeps its default S.
    /// </summary>
    [Theory]
    [InlineData("""{"Throttle": ["I", "Banana"]}""", "unknown key \"Banana\"", InputAction.Throttle, Key.I)]
    [InlineData("""{"Throttle": ["I", 7]}""", "unknown key \"7\"", InputAction.Throttle, Key.I)]
    [InlineData("""{"Brake": ["K", "L", "M"]}""", "at most 2 keys", InputAction.Brake, Key.K)]
    [InlineData("""{"Brake": ["K", "Pad.Trigger"]}""", "unknown gamepad control \"Pad.Trigger\"", InputAction.Brake, Key.K)]
    [InlineData("""{"Brake": "K"}""", "should be a list", InputAction.Brake, Key.S)]
    public void Parse_BadEntry_IsNamedAndSkippedWhileTheRestApplies(string json, string named, InputAction action, Key first)
    {
        var (b, problems) = Parse(json);

        var problem = Assert.Single(problems);
        Assert.Contains("controls.json", problem);
        Assert.Contains(named, problem);
        Assert.Equal(first, b[action].First);
    }

    [Fact]
    public void Parse_UnknownAction_IsNamedAndTheOtherActionsApply()
    {
        var (b, problems) = Parse("""{"Jump": ["J"], "Throttle": ["I"]}""");

        var problem = Assert.Single(problems);
        Assert.Contains("unknown action \"Jump\"", problem);
        Assert.Equal(Key.I, b[InputAction.Throttle].First);
        // J is a real key, so this makes sure that it did not end up on Throttle when its own
        // action was refused.
        Assert.False(b.KeyDown(Pressed(Key.J), InputAction.Throttle));
    }

    /// <summary>
    /// The first row holds a readable Throttle entry but lacks the closing brace, and that entry
    /// must not be applied either. The third row is valid JSON, yet its root is an array and not an
    /// object, so it counts as broken too.
    /// </summary>
    [Theory]
    [InlineData("""{"Throttle": ["I"]""")]
    [InlineData("not json")]
    [InlineData("""["W"]""")]
    [InlineData("")]
    public void Parse_BrokenFile_IsNamedAndEveryDefaultHolds(string json)
    {
        var (b, problems) = Parse(json);

        Assert.Contains("controls.json", Assert.Single(problems));
        Assert.True(b.IsDefault);
    }

    [Fact]
    public void Format_ThenParse_GivesTheSameBindings()
    {
        var b = new InputBindings();
        b.SwapKey(InputAction.Throttle, 0, Key.I);
        // An action with nothing bound must be written out as such. If Format left it out, Parse
        // would treat it as unnamed and give it its default.
        b[InputAction.Photo] = new ActionBinding(Key.None, Key.None, PadControl.None);
        b.SwapPad(InputAction.Brake, PadControl.West);

        var (back, problems) = Parse(ControlsFile.Format(b));

        Assert.Empty(problems);
        foreach (var a in InputBindings.All)
            Assert.Equal(b[a], back[a]);
    }

    [Fact]
    public void Load_BrokenFile_IsLeftUntouchedUntilSaved()
    {
        using var dir = new TempFolder();
        var path = Path.Combine(dir.Root, "depot-driver", ControlsFile.FileName);
        // File.WriteAllText does not create folders, so the one above the file has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{ broken");
        var controls = new PlayerControls();

        controls.Load(path);

        Assert.Single(controls.Problems);
        // Load must only read: the player can still mend the broken text by hand until a save
        // replaces it.
        Assert.Equal("{ broken", File.ReadAllText(path));
        controls.Bindings.SwapKey(InputAction.Throttle, 0, Key.I);
        Assert.Null(controls.Save());
        // A second instance reads the file again, so the check rests on what Save wrote and not on
        // bindings still in memory.
        var again = new PlayerControls();
        again.Load(path);
        Assert.Empty(again.Problems);
        Assert.Equal(Key.I, again.Bindings[InputAction.Throttle].First);
    }

    [Fact]
    public void Load_NoFile_IsTheDefaultsWithNoProblem()
    {
        using var dir = new TempFolder();
        var controls = new PlayerControls();

        controls.Load(Path.Combine(dir.Root, ControlsFile.FileName));

        Assert.Empty(controls.Problems);
        Assert.True(controls.Bindings.IsDefault);
    }

    /// <summary>
    /// An absolute XDG_CONFIG_HOME is used as it is; an empty or relative one counts as unset, and
    /// .config under HOME takes its place.
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/home/p", "/cfg/depot-driver/controls.json")]
    [InlineData("", "/home/p", "/home/p/.config/depot-driver/controls.json")]
    [InlineData("relative/dir", "/home/p", "/home/p/.config/depot-driver/controls.json")]
    public void DefaultPath_FollowsXdgConfigHomeElseHome(string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };

        // The variables come in through a lookup function, so the test need not change the
        // environment of the process that other tests share.
        Assert.Equal(expected, ControlsFile.DefaultPath(n => env.GetValueOrDefault(n)));
    }

    private static InputState Pressed(Key key)
    {
        var input = new InputState();
        input.SetKey(key, true);
        return input;
    }
}
