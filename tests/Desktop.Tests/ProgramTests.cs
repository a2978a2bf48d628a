/*
 * Calls Program.Main directly and checks its exit code and what it prints for bad arguments, a
 * foreign database, a soak run and a version query. Tests that expect an error go through
 * RunForError; the others capture standard output themselves. Either way the real writer is put
 * back in a finally block, since the console is shared by the whole process and a failed run would
 * otherwise silence later tests. That sharing is also why ConsoleCollection, declared at the end,
 * keeps its classes from running in parallel with others.
 */
using DepotDriver.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DepotDriver.Desktop.Tests;

/// <summary>Exit codes of the executable's entry point; these never open a window.</summary>
[Collection(nameof(ConsoleCollection))]
public sealed class ProgramTests
{
    [Theory]
    [InlineData("--width", "nope")]
    [InlineData("--screenshot", "x.bmp")]
    [InlineData("--scene", "no-such-scene", "--headless")]
    [InlineData("--bogus")]
    public void Main_BadCommandLine_ExitsWithTwoAndOneLine(params string[] args)
    {
        var (code, line) = RunForError(args);

        Assert.Equal(Program.UsageError, code);
        Assert.StartsWith("depot-driver: ", line);
    }

    [Fact]
    public void Main_PrefsNamesAnotherProgramsDatabase_RefusesAndLeavesItUntouched()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"depot-foreign-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "photos.db");
        try
        {
            // Pooling is off so that disposing the connection really closes the file. A pooled one
            // could keep it open while the test reads, compares and deletes it.
            using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "CREATE TABLE albums (name TEXT); INSERT INTO albums VALUES ('summer')";
                command.ExecuteNonQuery();
            }
            // Taken after the connection is closed, so any later change in the bytes or the write
            // time comes from the game.
            var before = File.ReadAllBytes(path);
            var written = File.GetLastWriteTimeUtc(path);

            var (code, line) = RunForError(["--prefs", path, "--headless", "--frames", "1"]);

            Assert.Equal(Program.UsageError, code);
            Assert.Contains("another program's SQLite database", line, StringComparison.Ordinal);
            Assert.Contains(path, line, StringComparison.Ordinal);
            Assert.Equal(before, File.ReadAllBytes(path));
            Assert.Equal(written, File.GetLastWriteTimeUtc(path));
            // SQLite can leave journal files beside a database it opens, so the folder must still
            // hold this one file and nothing else.
            Assert.Equal(["photos.db"], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Main_HeadlessSoak_PrintsOneJsonLineWithScenesAndStuck()
    {
        var output = new StringWriter();
        var saved = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = Program.Main(["--headless", "--soak", "900", "--seed", "3"]);
        }
        finally
        {
            Console.SetOut(saved);
        }

        Assert.Equal(0, code);
        using var json = System.Text.Json.JsonDocument.Parse(output.ToString());
        var root = json.RootElement;
        // The report must account for exactly the 900 frames asked for, with no faults and no
        // stuck scenes, starting from the splash scene.
        Assert.Equal(900, root.GetProperty("frames").GetInt32());
        Assert.Equal(0, root.GetProperty("faults").GetInt32());
        Assert.Equal(0, root.GetProperty("stuck").GetInt32());
        Assert.Equal("splash", root.GetProperty("scenes_visited")[0].GetString());
        Assert.True(root.GetProperty("scene_seconds").GetProperty("splash").GetDouble() > 0);
    }

    [Fact]
    public void Main_Version_PrintsTheVersionEveryAssemblyCarries()
    {
        var output = new StringWriter();
        var saved = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = Program.Main(["--version"]);
        }
        finally
        {
            Console.SetOut(saved);
        }

        Assert.Equal(0, code);
        Assert.Equal(BuildVersion.Text, output.ToString().Trim());
        // One version for the whole game: the menu and the headless report read the engine's.
        Assert.Matches(@"^\d+\.\d+\.\d+(-[0-9A-Za-z.]+)?$", BuildVersion.Text);
        // Reads the version out of the desktop and game assemblies separately, so one built with a
        // different number fails here even though --version printed the right text.
        foreach (var assembly in new[] { typeof(Program).Assembly, typeof(Game.Scenes.GameScenes).Assembly })
            Assert.Equal(BuildVersion.Text, BuildVersion.Read(assembly));
    }

    /// <summary>Runs the entry point and returns its exit code and the one line it wrote to standard error.</summary>
    private static (int Code, string Line) RunForError(string[] args)
    {
        // Only standard error is captured; what the run prints to standard output still goes to
        // the console.
        var err = new StringWriter();
        var saved = Console.Error;
        Console.SetError(err);
        int code;
        try
        {
            code = Program.Main(args);
        }
        finally
        {
            Console.SetError(saved);
        }
        var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on no lines as well as on several, so each caller also checks that the
        // error is exactly one line.
        return (code, Assert.Single(lines));
    }
}

/// <summary>
/// Classes join by this name through their Collection attribute. A new test class that swaps the
/// console's writers or changes environment variables needs the attribute too, or it may run
/// alongside these and mix up their output.
/// </summary>
[CollectionDefinition(nameof(ConsoleCollection), DisableParallelization = true)]
public sealed class ConsoleCollection;
