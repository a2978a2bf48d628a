/*
 * Turns bindings into on-screen text and keeps no state, so a caller must ask again after a
 * rebind. Of lists one action's keys, while Drive and DriveInWords describe the four driving
 * actions together, with a stock phrase only when IsUsual finds them on their defaults.
 */
using DepotDriver.Platform.Input;

namespace DepotDriver.Game.Hud;

/// <summary>Keys and gamepad controls as the player reads them on screen.</summary>
public static class KeyNames
{
    /// <summary>
    /// A digit is named by its distance from Digit0, so Digit7 gives "7"; this needs the ten digit
    /// members to be consecutive.
    /// </summary>
    public static string Key(Key key) => key switch
    {
        Platform.Input.Key.None => "—",
        Platform.Input.Key.Escape => "Esc",
        Platform.Input.Key.LeftShift => "L Shift",
        Platform.Input.Key.RightShift => "R Shift",
        Platform.Input.Key.LeftControl => "L Ctrl",
        Platform.Input.Key.RightControl => "R Ctrl",
        Platform.Input.Key.LeftAlt => "L Alt",
        Platform.Input.Key.RightAlt => "R Alt",
        Platform.Input.Key.PageUp => "PgUp",
        Platform.Input.Key.PageDown => "PgDn",
        >= Platform.Input.Key.Digit0 and <= Platform.Input.Key.Digit9 => ((int)(key - Platform.Input.Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>
    /// Other names are split where a lower-case letter meets a capital, so one shaped like
    /// LeftStick reads "Pad Left Stick".
    /// </summary>
    public static string Pad(PadControl pad) => pad switch
    {
        PadControl.None => "—",
        PadControl.South => "Pad A",
        PadControl.East => "Pad B",
        PadControl.West => "Pad X",
        PadControl.North => "Pad Y",
        PadControl.LeftShoulder => "Pad LB",
        PadControl.RightShoulder => "Pad RB",
        PadControl.LeftTrigger => "Pad LT",
        PadControl.RightTrigger => "Pad RT",
        _ => "Pad " + System.Text.RegularExpressions.Regex.Replace(pad.ToString(), "(?<=[a-z])(?=[A-Z])", " "),
    };

    /// <summary>The action's keys: "C", "W / Up", or "—" when it has none.</summary>
    public static string Of(InputBindings b, InputAction action)
    {
        var keys = b[action].Keys().Select(Key).ToList();
        return keys.Count == 0 ? "—" : string.Join(" / ", keys);
    }

    /// <summary>"Arrows / WASD" for the usual four, else the four actions' first keys.</summary>
    public static string Drive(InputBindings b) => IsUsual(b) ? "Arrows / WASD" : string.Join(" ", DriveKeys(b));

    public static string DriveInWords(InputBindings b) => IsUsual(b) ? "the arrow keys or WASD" : string.Join(" ", DriveKeys(b)) + " (ahead, back, left, right)";

    /// <summary>
    /// The second key stands in when the first is None; with both None a dash holds the place, so
    /// the order still matches DriveInWords' "ahead, back, left, right".
    /// </summary>
    private static IEnumerable<string> DriveKeys(InputBindings b) =>
        new[] { InputAction.Throttle, InputAction.Brake, InputAction.SteerLeft, InputAction.SteerRight }
            .Select(a => b[a].First != Platform.Input.Key.None ? Key(b[a].First) : Key(b[a].Second));

    /// <summary>
    /// Sorting both sides makes slot order irrelevant: an action whose two default keys trade
    /// places still counts as usual.
    /// </summary>
    private static bool IsUsual(InputBindings b) =>
        new[] { InputAction.Throttle, InputAction.Brake, InputAction.SteerLeft, InputAction.SteerRight }
            .All(a => b[a].Keys().OrderBy(k => k).SequenceEqual(InputBindings.Default(a).Keys().OrderBy(k => k)));
}
