using DepotDriver.Game.Hud;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Menu;

/// <summary>
/// The Controls page of the settings: a row per action with its two keys and its gamepad control.
/// Choosing a cell waits for a key (or, in the gamepad column, a button or stick); Esc cancels,
/// Backspace empties the cell. A key another action already uses is not taken at once: the page
/// names the clash and offers to swap the two. Every change is saved to the controls file at once,
/// which the page is the only thing to write.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    /// <summary>Cells per row: key 1, key 2, gamepad.</summary>
    public const int Columns = 3;
    public const int PadColumn = 2;

    /// <summary>Keys the game keeps for itself: Esc cancels and goes back, F11 toggles fullscreen.</summary>
    public static readonly Key[] Reserved = [Key.Escape, Key.F11];

    /// <summary>The keys a cell can take, looked for every frame while one waits.</summary>
    private static readonly Key[] Bindable = [.. Enum.GetValues<Key>().Where(k => k != Key.None && !Reserved.Contains(k))];

    public SceneObject page = null!;

    /// <summary>The cells' texts, row by row (<see cref="InputBindings.All"/>'s order), three to a row.</summary>
    public Label[] cells = [];
    public Label prompt = null!;
    public Label status = null!;
    /// <summary>The swap button, showing while a clash is asked about.</summary>
    public SceneObject clash = null!;

    /// <summary>Esc's target: the page's back button, or the cancel button while waiting or asking.</summary>
    public BackAction back = null!;
    public Button close = null!;
    /// <summary>Shows while a key is awaited or a clash asked about.</summary>
    public Button cancel = null!;

    private int _listening = -1;
    private int _listenFrame;
    private (int Cell, Key Key, PadControl Pad, InputAction Owner)? _clash;
    private int _shownVersion = -1;

    /// <summary>The cell waiting for a key, or -1.</summary>
    public int Listening => _listening;

    public bool Asking => _clash is not null;

    public static int Cell(InputAction action, int column) => (int)action * Columns + column;

    public void Open()
    {
        page.SetActive(true);
        Idle("Choose a key to change it.");
    }

    public void Close()
    {
        Idle("");
        page.SetActive(false);
    }

    /// <summary>A cell's button: wait for its new key.</summary>
    public void Choose(int cell)
    {
        _clash = null;
        clash.SetActive(false);
        cancel.SceneObject.SetActive(true);
        _listening = cell;
        _listenFrame = Time.FrameCount;
        back.Target = cancel;
        SetNavigation(false);
        var (action, column) = Split(cell);
        prompt.Text = column == PadColumn
            ? $"Press a gamepad button or push a stick for {ActionNames.Of(action)}   ·   Esc cancels"
            : $"Press a key for {ActionNames.Of(action)}   ·   Esc cancels   ·   Backspace clears";
        Refresh();
    }

    /// <summary>Esc while waiting or asking, or the prompt's own button.</summary>
    public void Cancel() => Idle("Nothing changed.");

    /// <summary>The clash prompt's button: the two actions trade.</summary>
    public void Swap()
    {
        if (_clash is not { } c)
            return;
        var (action, column) = Split(c.Cell);
        if (column == PadColumn)
            Engine.Bindings.SwapPad(action, c.Pad);
        else
            Engine.Bindings.SwapKey(action, column, c.Key);
        Idle($"{ActionNames.Of(action)} and {ActionNames.Of(c.Owner)} swapped. " + Save());
    }

    public void ResetAll()
    {
        Engine.Bindings.ResetToDefaults();
        Idle("Every action is back on its usual keys. " + Save());
    }

    protected override void Update()
    {
        if (_shownVersion != Engine.Bindings.Version)
            Refresh();
        // The press that chose the cell (Enter on it) is not the new key.
        if (_listening < 0 || Time.FrameCount == _listenFrame)
            return;
        var (action, column) = Split(_listening);
        var input = Engine.Input;
        if (column == PadColumn)
        {
            var pressed = PadReading.Strongest(input.Gamepad);
            if (pressed != PadControl.None && PadReading.Value(input.PreviousGamepad, pressed) < PadReading.PressedAt)
                Take(action, column, Key.None, pressed);
            return;
        }
        if (input.WasKeyPressed(Key.Backspace))
        {
            Engine.Bindings[action] = Engine.Bindings[action].WithKey(column, Key.None);
            Idle($"{ActionNames.Of(action)}: key {column + 1} cleared. " + Save());
            return;
        }
        foreach (var key in Bindable)
        {
            if (input.WasKeyPressed(key))
            {
                Take(action, column, key, PadControl.None);
                return;
            }
        }
    }

    protected override void OnDisable() => SetNavigation(true);

    private void Take(InputAction action, int column, Key key, PadControl pad)
    {
        var b = Engine.Bindings;
        var owner = column == PadColumn ? b.OwnerOf(pad, action) : b.OwnerOf(key, action);
        var name = column == PadColumn ? KeyNames.Pad(pad) : KeyNames.Key(key);
        if (owner is { } other)
        {
            _listening = -1;
            _clash = (Cell(action, column), key, pad, other);
            clash.SetActive(true);
            back.Target = cancel;
            SetNavigation(true);
            prompt.Text = $"{name} already does {ActionNames.Of(other)}. Swap the two?";
            Refresh();
            return;
        }
        if (column == PadColumn)
            b.SwapPad(action, pad);
        else
            b.SwapKey(action, column, key);
        Idle($"{ActionNames.Of(action)}: {name}. " + Save());
    }

    private void Idle(string message)
    {
        _listening = -1;
        _clash = null;
        clash.SetActive(false);
        cancel.SceneObject.SetActive(false);
        back.Target = close;
        SetNavigation(true);
        prompt.Text = message.Length > 0 ? message : "Choose a key to change it.";
        Refresh();
    }

    private string Save()
    {
        var controls = Engine.Controls;
        if (controls.FilePath is null)
            return "Kept for this run.";
        if (controls.Save() is { } why)
        {
            Engine.Log.Warning($"The controls could not be saved to {controls.FilePath}: {why}");
            return "Could not save: " + why;
        }
        return "Saved.";
    }

    private void Refresh()
    {
        var b = Engine.Bindings;
        _shownVersion = b.Version;
        foreach (var action in InputBindings.All)
        {
            var binding = b[action];
            for (var column = 0; column < Columns; column++)
            {
                var i = Cell(action, column);
                if (i >= cells.Length)
                    continue;
                cells[i].Color = i == _listening || (_clash is { } c && c.Cell == i) ? MenuTheme.Primary : MenuTheme.Text;
                cells[i].Text = i == _listening ? "PRESS…"
                    : column == PadColumn ? KeyNames.Pad(binding.Pad)
                    : KeyNames.Key(binding.KeyAt(column));
            }
        }
        status.Text = Engine.Controls.FilePath is { } path ? "Kept in " + path : "Not saved in this run";
    }

    private void SetNavigation(bool on)
    {
        // While a key is awaited, arrows, Tab and Enter are that key, not the page's focus.
        if (Engine.GetSystem<UISystem>() is { } ui)
            ui.KeyboardNavigation = on;
    }

    private static (InputAction Action, int Column) Split(int cell) => ((InputAction)(cell / Columns), cell % Columns);
}
