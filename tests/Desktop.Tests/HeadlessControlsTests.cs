/*
 * Plays the test track through Program.Main in this process and reads the speed from the JSON
 * report and the complaints from standard error. The constructor points XDG_CONFIG_HOME at a
 * temporary folder, so a controls file written there is the one the game finds, and Dispose puts
 * the variable back. Run swaps the console's writers while the game runs. The variable and the
 * console both belong to the whole process, so the class sits in ConsoleCollection, which does not
 * run in parallel with other tests.
 */
using System.Text.Json;

namespace DepotDriver.Desktop.Tests;

/// <summary>The test track run headless with keys from a script, under a controls file in a
/// folder of the test's own (never the real home's).</summary>
[Collection(nameof(ConsoleCollection))]
public sealed class HeadlessControlsTests : IDisposable
{
    private readonly string _config = Directory.CreateTempSubdirectory("depot-config-").FullName;
    private readonly string? _savedConfig = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");

    public HeadlessControlsTests() => Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", _config);

    public void Dispose()
    {
        // A null saved value removes the variable again, so a machine that had none set ends with
        // none.
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", _savedConfig);
        Directory.Delete(_config, recursive: true);
    }

    [Theory]
    [InlineData(null, "W", 20.0, 1e9)]
    [InlineData("""{"Throttle": ["I"]}""", "I", 20.0, 1e9)]
    [InlineData("""{"Throttle": ["I"]}""", "W", -1.0, 2.0)]
    [InlineData("""{"Throttle": ["I" """, "W", 20.0, 1e9)]
    public void TestTrack_KeyHeldFrames10To250_SpeedFollowsTheControlsFile(string? controls, string key, double above, double below)
    {
        var path = Path.Combine(_config, "depot-driver", "controls.json");
        if (controls is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, controls);
        }
        var script = Path.Combine(_config, "hold.txt");
        // Down at frame 10 and up at 250 is 240 frames, four seconds at 60 a second. The run's 251
        // frames take it just past the release, before the car can lose much speed.
        File.WriteAllText(script, $"# held four seconds\n10 {key} down\n250 {key} up\n");

        var (code, json, err) = Run("--headless", "--frames", "251", "--scene", "testtrack", "--input-script", script, "--prefs", Path.Combine(_config, "p.db"));

        Assert.Equal(0, code);
        var speed = json.RootElement.GetProperty("vehicle_speed_kmh").GetDouble();
        Assert.InRange(speed, above, below);
        // Only the cut-short row ends in a quote once its trailing space is trimmed; the valid
        // files end in a brace, and null goes to the else branch.
        if (controls is { } text && text.TrimEnd().EndsWith('"'))
        {
            Assert.Contains("controls.json is not valid JSON", err, StringComparison.Ordinal);
            Assert.Contains(path, err, StringComparison.Ordinal);
            // A file that cannot be read is reported but left as the player wrote it.
            Assert.Equal(controls, File.ReadAllText(path));
        }
        else
        {
            Assert.DoesNotContain("controls.json", err, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("10 W sideways\n", "line 1")]
    [InlineData("# fine\n10 W down\nten W up\n", "line 3")]
    [InlineData("10 Banana down\n", "unknown key")]
    [InlineData("10 W\n", "FRAME KEY down|up")]
    public void InputScript_MalformedLine_ExitsTwoNamingTheLine(string text, string named)
    {
        var script = Path.Combine(_config, "bad.txt");
        File.WriteAllText(script, text);

        var (code, _, err) = Run("--headless", "--frames", "5", "--scene", "testtrack", "--input-script", script);

        Assert.Equal(Program.UsageError, code);
        Assert.Contains(named, err, StringComparison.Ordinal);
        Assert.Contains(script, err, StringComparison.Ordinal);
    }

    private static (int Code, JsonDocument Json, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var err = new StringWriter();
        var (savedOut, savedErr) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(err);
        int code;
        try
        {
            code = Program.Main(args);
        }
        finally
        {
            Console.SetOut(savedOut);
            Console.SetError(savedErr);
        }
        var text = output.ToString().Trim();
        // A run refused for its arguments may print nothing, and an empty string is not valid
        // JSON, so an empty object stands in and the caller can still look at the code and the
        // error text.
        return (code, JsonDocument.Parse(text.Length > 0 ? text : "{}"), err.ToString());
    }
}
