using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using DepotDriver.Platform.Preferences;
using DepotDriver.PrefsWriter;

namespace DepotDriver.Platform.Tests.Preferences;

/// <summary>
/// A child process writes keys and is killed with SIGKILL part-way; whatever the store had
/// acknowledged must be in the file, and the file must open cleanly.
/// </summary>
public sealed class SqlitePreferenceStoreKillTests : IDisposable
{
    private const int Writes = 1000;
    private const int SigKillExitCode = 128 + 9;

    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Open_AfterWriterKilledAtRandomMoment_HoldsEveryAcknowledgedWrite(int run)
    {
        var path = _folder.PathOf($"run{run}.db");
        var killAfter = Random.Shared.Next(20, 900);

        var (acknowledged, exitCode, stderr) = RunWriterAndKill(path, killAfter);
        var context = $"run {run}: killed after {killAfter} acknowledgements, {acknowledged} acknowledged in all, exit {exitCode}. {stderr}";
        Assert.True(exitCode == SigKillExitCode, context);

        var log = TestLogs.Captured();
        using var store = SqlitePreferenceStore.Open(path, log);
        Assert.True(log.Entries.Count == 0, $"{context}{Environment.NewLine}{TestLogs.Dump(log)}");

        var present = 0;
        while (present < Writes && WritePlan.IsPresent(store, present))
            present++;
        Assert.True(present >= acknowledged, $"{context} Only the first {present} writes are in the file.");
        // Beyond the acknowledged ones, at most the write that was in flight may have landed.
        Assert.True(present <= acknowledged + 1, $"{context} {present} writes are in the file.");
        for (var i = present; i < Writes; i++)
            Assert.False(store.HasKey(WritePlan.Key(i)), $"{context} Write {i} is in the file but {present} is not.");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Open_AfterCompletionsKilled_HoldsEachCompletionWhole(int run)
    {
        var path = _folder.PathOf($"completions{run}.db");
        var killAfter = Random.Shared.Next(20, 400);

        var (acknowledged, exitCode, stderr) = RunWriterAndKill(path, killAfter, "completions");
        var context = $"run {run}: killed after {killAfter}, {acknowledged} acknowledged, exit {exitCode}. {stderr}";
        Assert.True(exitCode == SigKillExitCode, context);

        using var store = SqlitePreferenceStore.Open(path, TestLogs.Captured());
        // Unlock, cash and record of one completion: all three, never a part.
        var last = WritePlan.CompletionIn(store);
        Assert.True(last == acknowledged - 1 || last == acknowledged, $"{context} The file holds completion {last}.");
    }

    public void Dispose() => _folder.Dispose();

    private static (int Acknowledged, int ExitCode, string Stderr) RunWriterAndKill(string path, int killAfter, string? mode = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterDll());
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(Writes.ToString(CultureInfo.InvariantCulture));
        if (mode is not null)
            start.ArgumentList.Add(mode);

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        using var watchdog = new Timer(_ => process.Kill(), null, TimeSpan.FromMinutes(2), Timeout.InfiniteTimeSpan);
        var acknowledged = 0;
        // Lines still in the pipe after the kill are acknowledgements too, so read to the end.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Assert.Equal(acknowledged, int.Parse(line, CultureInfo.InvariantCulture));
            acknowledged++;
            if (acknowledged == killAfter)
            {
                // Lands the kill somewhere inside the following write, not always at its start.
                Thread.SpinWait(Random.Shared.Next(20_000));
                process.Kill(); // SIGKILL on Unix
            }
        }
        process.WaitForExit();
        return (acknowledged, process.ExitCode, stderr.GetAwaiter().GetResult());
    }

    private static string WriterDll()
    {
        var path = typeof(SqlitePreferenceStoreKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsWriterPath").Value;
        Assert.True(File.Exists(path), $"The writer is not built at '{path}'.");
        return path!;
    }
}
