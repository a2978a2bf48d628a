/*
 * Starts the built game as a separate process with no usable display, then checks its exit code
 * and both output streams. The three rows are a variable that is not set, a well-formed display
 * that nothing answers, and a name that cannot be parsed. A preferences file of the test's own
 * keeps the run away from the player's, and is deleted afterwards.
 */
using System.Diagnostics;

namespace DepotDriver.Desktop.Tests.Hosting;

/// <summary>The game started where no window can open: one line and exit code 1, never a crash.</summary>
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null, "no display (DISPLAY is not set)")]
    [InlineData(":987", "no display answers at DISPLAY=:987")]
    [InlineData("garbage", "is not a display name")]
    public async Task Game_NoDisplay_PrintsOneLineAndExitsWithOne(string? display, string reason)
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"depot-nodisplay-{Guid.NewGuid():N}.db");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add("--prefs");
        start.ArgumentList.Add(prefs);
        // The child inherits this process's environment, so both variables must go first; on a
        // desktop the game would otherwise open a real window.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        try
        {
            using var game = Process.Start(start)!;
            // Both reads start before the wait. A child that fills a pipe nobody reads would block
            // and never exit.
            var stderr = game.StandardError.ReadToEndAsync();
            var stdout = game.StandardOutput.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            // A game that hangs fails the test after 60 seconds, when the token cancels the wait.
            await game.WaitForExitAsync(timeout.Token);

            var lines = (await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(1, game.ExitCode);
            var line = Assert.Single(lines);
            Assert.StartsWith("could not open a window: ", line);
            Assert.Contains(reason, line, StringComparison.Ordinal);
            Assert.Equal("", await stdout);
        }
        finally
        {
            File.Delete(prefs);
        }
    }
}
