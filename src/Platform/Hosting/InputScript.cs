using System.Globalization;
using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.Hosting;

/// <summary>
/// Keys pressed and released at given frames of a headless run, read from a text file: one
/// <c>FRAME KEY down|up</c> a line (key names as in the controls file, any case), blank lines and
/// <c>#</c> comments skipped. Each change is written to the engine's input before its frame, where
/// the window's devices write theirs, so the game reads it as it would a player's keyboard.
/// </summary>
public sealed class InputScript : IHeadlessDriver
{
    private readonly List<(int Frame, Key Key, bool Down)> _events;
    private int _next;
    private int _frame;

    private InputScript(List<(int, Key, bool)> events) => _events = events;

    public int Count => _events.Count;

    /// <summary>Reads a script; throws <see cref="FormatException"/> naming the first line that is not understood.</summary>
    public static InputScript Parse(string text, string name = "input script")
    {
        var events = new List<(int, Key, bool)>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                line = line[..hash];
            var parts = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            string? why = null;
            if (parts.Length != 3)
                why = "expected FRAME KEY down|up";
            else if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                why = $"\"{parts[0]}\" is not a frame number";
            else if (!ControlsFile.TryKey(parts[1], out _))
                why = $"unknown key \"{parts[1]}\"";
            else if (!parts[2].Equals("down", StringComparison.OrdinalIgnoreCase) && !parts[2].Equals("up", StringComparison.OrdinalIgnoreCase))
                why = $"\"{parts[2]}\" should be down or up";
            if (why is not null)
                throw new FormatException($"{name} line {i + 1}: {why}: \"{lines[i].TrimEnd('\r')}\"");
            ControlsFile.TryKey(parts[1], out var key);
            events.Add((int.Parse(parts[0], CultureInfo.InvariantCulture), key, parts[2].Equals("down", StringComparison.OrdinalIgnoreCase)));
        }
        // Stable, so two changes of one frame keep the file's order.
        return new InputScript([.. events.OrderBy(e => e.Item1)]);
    }

    public void BeforeFrame(HeadlessHost host)
    {
        while (_next < _events.Count && _events[_next].Frame <= _frame)
        {
            var (_, key, down) = _events[_next++];
            host.Input.SetKey(key, down);
        }
        _frame++;
    }

    public void AfterFrame(HeadlessHost host)
    {
    }
}
