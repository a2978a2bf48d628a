using System.Text;
using System.Text.Json;

namespace DepotDriver.Platform.Input;

/// <summary>
/// The player's key bindings as a hand-editable JSON file, <c>controls.json</c> in the user's
/// configuration folder: an object from action name to a list of at most two key names and one
/// gamepad control (<c>"Pad.RightTrigger"</c>), all case-insensitive, e.g.
/// <c>{"Throttle": ["W", "Up", "Pad.RightTrigger"]}</c>. An action left out keeps its defaults;
/// a list with no pad entry keeps the action's gamepad control. Whatever cannot be understood is
/// named in a problem and skipped; the rest applies.
/// </summary>
public static class ControlsFile
{
    public const string FileName = "controls.json";
    public const string PadPrefix = "Pad.";

    /// <summary>$XDG_CONFIG_HOME/depot-driver/controls.json, else ~/.config/depot-driver/controls.json.</summary>
    public static string DefaultPath(Func<string, string?> env)
    {
        var config = env("XDG_CONFIG_HOME");
        if (config is not { Length: > 0 } || !Path.IsPathRooted(config))
        {
            var home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            config = Path.Combine(home, ".config");
        }
        return Path.Combine(config, "depot-driver", FileName);
    }

    /// <summary>Reads the bindings in <paramref name="json"/> over the defaults.</summary>
    public static InputBindings Parse(string json, List<string> problems)
    {
        var bindings = new InputBindings();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            problems.Add($"{FileName} is not valid JSON ({Where(ex)}); the default keys are used");
            return bindings;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{FileName} should hold one object of action names, e.g. {{\"Throttle\": [\"W\", \"Up\"]}}; the default keys are used");
                return bindings;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
                ReadAction(bindings, entry, problems);
        }
        return bindings;
    }

    /// <summary>The file's text for <paramref name="bindings"/>: every action, one a line.</summary>
    public static string Format(InputBindings bindings)
    {
        var text = new StringBuilder("{\n");
        var actions = InputBindings.All;
        for (var i = 0; i < actions.Count; i++)
        {
            var b = bindings[actions[i]];
            var names = b.Keys().Select(k => k.ToString()).ToList();
            if (b.Pad != PadControl.None)
                names.Add(PadPrefix + b.Pad);
            var list = string.Join(", ", names.Select(n => JsonSerializer.Serialize(n)));
            text.Append("  ").Append(JsonSerializer.Serialize(actions[i].ToString())).Append(": [").Append(list).Append(']');
            text.Append(i < actions.Count - 1 ? ",\n" : "\n");
        }
        return text.Append("}\n").ToString();
    }

    /// <summary>Reads the file at <paramref name="path"/>: the defaults when it does not exist.</summary>
    public static InputBindings Load(string path, List<string> problems)
    {
        string json;
        try
        {
            if (!File.Exists(path))
                return new InputBindings();
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{FileName} could not be read ({ex.Message}); the default keys are used");
            return new InputBindings();
        }
        return Parse(json, problems);
    }

    /// <summary>Writes beside the file and renames over it, so a crash never leaves half a file.
    /// Returns the reason when it could not be written.</summary>
    public static string? Save(string path, InputBindings bindings)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, Format(bindings));
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    private static void ReadAction(InputBindings bindings, JsonProperty entry, List<string> problems)
    {
        if (!Enum.TryParse<InputAction>(entry.Name, ignoreCase: true, out var action) || !Enum.IsDefined(action) || int.TryParse(entry.Name, out _))
        {
            problems.Add($"{FileName}: unknown action \"{entry.Name}\" (known: {string.Join(", ", InputBindings.All)}); it was skipped");
            return;
        }
        if (entry.Value.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"{FileName}: {action} should be a list of key names, e.g. [\"W\", \"Up\"]; its defaults are kept");
            return;
        }
        var keys = new List<Key>();
        var pad = bindings[action].Pad;
        var padSeen = false;
        foreach (var item in entry.Value.EnumerateArray())
        {
            var name = item.ValueKind == JsonValueKind.String ? item.GetString()! : item.GetRawText();
            if (name.StartsWith(PadPrefix, StringComparison.OrdinalIgnoreCase))
            {
                if (!TryPad(name[PadPrefix.Length..], out var control))
                    problems.Add($"{FileName}: {action}: unknown gamepad control \"{name}\" (known: {string.Join(", ", Enum.GetNames<PadControl>().Select(n => PadPrefix + n))}); it was skipped");
                else if (padSeen)
                    problems.Add($"{FileName}: {action}: only one gamepad control is kept; \"{name}\" was skipped");
                else
                    (pad, padSeen) = (control, true);
                continue;
            }
            if (item.ValueKind != JsonValueKind.String || !TryKey(name, out var key))
            {
                problems.Add($"{FileName}: {action}: unknown key \"{name}\"; it was skipped");
                continue;
            }
            if (keys.Contains(key))
                continue;
            if (keys.Count == ActionBinding.MaxKeys)
            {
                problems.Add($"{FileName}: {action}: at most {ActionBinding.MaxKeys} keys; \"{name}\" was skipped");
                continue;
            }
            keys.Add(key);
        }
        bindings[action] = new ActionBinding(keys.Count > 0 ? keys[0] : Key.None, keys.Count > 1 ? keys[1] : Key.None, pad);
    }

    /// <summary>A key by its engine name, ignoring case; digits may be written bare ("1").</summary>
    public static bool TryKey(string name, out Key key)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            name = "Digit" + name;
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(name, out _);
    }

    private static bool TryPad(string name, out PadControl control) =>
        Enum.TryParse(name, ignoreCase: true, out control) && Enum.IsDefined(control) && !int.TryParse(name, out _);

    private static string Where(JsonException ex) =>
        ex.LineNumber is { } line ? $"line {line + 1}, column {(ex.BytePositionInLine ?? 0) + 1}" : ex.Message;
}
