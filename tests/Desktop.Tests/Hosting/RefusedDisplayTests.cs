using System.Diagnostics;
using DepotDriver.Game.Names;

namespace DepotDriver.Desktop.Tests.Hosting;

/// <summary>
/// An X server that answers but refuses the game (no cookie for it): the same one line and exit
/// code 1 as with no display at all. Runs under xvfb-run; CI also runs it as a normal user
/// (.ci/user-smoke.sh).
/// </summary>
public sealed class RefusedDisplayTests
{
    [XvfbFact]
    public async Task Game_DisplayRefusesIt_PrintsOneLineAndExitsWithOne()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"depot-refused-{Guid.NewGuid():N}.db");
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
        {
            "-a", "-s", "-screen 0 640x480x24", "env", "XAUTHORITY=/nonexistent",
            "dotnet", typeof(Program).Assembly.Location, "--scene", SceneNames.MainMenu, "--mute", "--quit-after", "2", "--prefs", prefs,
        })
            start.ArgumentList.Add(argument);
        try
        {
            using var game = Process.Start(start)!;
            var stderr = game.StandardError.ReadToEndAsync();
            var stdout = game.StandardOutput.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(90));
            await game.WaitForExitAsync(timeout.Token);

            var error = await stderr;
            Assert.True(game.ExitCode == 1, $"exit code {game.ExitCode}, stderr: {error}");
            var line = Assert.Single(error.Split('\n'), l => l.StartsWith("could not open a window: ", StringComparison.Ordinal));
            Assert.Contains("refused", line, StringComparison.Ordinal);
            Assert.Equal("", await stdout);
        }
        finally
        {
            File.Delete(prefs);
        }
    }
}
