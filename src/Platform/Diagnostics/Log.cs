namespace DepotDriver.Platform.Diagnostics;

/// <summary>Severity of a log line, lowest first.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>One line written to the <see cref="Log"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine's log. Lines at or above <see cref="ConsoleLevel"/> go to standard error; every line
/// is offered to <see cref="Written"/> and, while <see cref="Capture"/> is set, kept in
/// <see cref="Entries"/> so tests can read what was logged.
/// </summary>
public sealed class Log
{
    private readonly List<LogEntry> _entries = [];

    /// <summary>Lowest level printed to standard error; <c>null</c> prints nothing.</summary>
    public LogLevel? ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>Keep every line in <see cref="Entries"/>.</summary>
    public bool Capture { get; set; }

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (Capture)
            _entries.Add(entry);
        if (ConsoleLevel is { } min && level >= min)
            Console.Error.WriteLine($"[{level.ToString().ToUpperInvariant()}] {message}");
        Written?.Invoke(entry);
    }

    public bool Contains(string fragment, LogLevel? level = null) =>
        _entries.Exists(e => (level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
