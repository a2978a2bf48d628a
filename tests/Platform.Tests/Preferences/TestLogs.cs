using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Platform.Tests.Preferences;

internal static class TestLogs
{
    /// <summary>A log that keeps every line and prints none.</summary>
    public static Log Captured() => new() { Capture = true, ConsoleLevel = null };

    public static string Dump(Log log) => string.Join(Environment.NewLine, log.Entries.Select(e => $"{e.Level}: {e.Message}"));
}
