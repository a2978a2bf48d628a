namespace DepotDriver.Platform.Input;

/// <summary>
/// Which keys and gamepad control each <see cref="InputAction"/> answers to, and the queries that
/// read an action from the devices' state. One set per engine; the Controls page changes it in
/// place and the driving code reads it every frame, so a rebind takes effect on the next frame.
/// </summary>
public sealed class InputBindings
{
    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();
    private readonly ActionBinding[] _map = new ActionBinding[Actions.Length];

    public InputBindings() => ResetToDefaults();

    /// <summary>The actions in their listed order.</summary>
    public static IReadOnlyList<InputAction> All => Actions;

    /// <summary>Grows by one at every change, for views that redraw when the bindings change.</summary>
    public int Version { get; private set; }

    public ActionBinding this[InputAction action]
    {
        get => _map[(int)action];
        set
        {
            _map[(int)action] = value;
            Version++;
        }
    }

    /// <summary>The keys and buttons the game has always used.</summary>
    public static ActionBinding Default(InputAction action) => action switch
    {
        InputAction.Throttle => new(Key.W, Key.Up, PadControl.RightTrigger),
        InputAction.Brake => new(Key.S, Key.Down, PadControl.LeftTrigger),
        InputAction.SteerLeft => new(Key.A, Key.Left, PadControl.LeftStickLeft),
        InputAction.SteerRight => new(Key.D, Key.Right, PadControl.LeftStickRight),
        InputAction.Handbrake => new(Key.Space, Key.None, PadControl.South),
        InputAction.ForkUp => new(Key.R, Key.None, PadControl.RightShoulder),
        InputAction.ForkDown => new(Key.F, Key.None, PadControl.LeftShoulder),
        InputAction.Camera => new(Key.C, Key.None, PadControl.North),
        InputAction.Pause => new(Key.Escape, Key.None, PadControl.Start),
        InputAction.Photo => new(Key.F12, Key.None, PadControl.None),
        _ => default,
    };

    public void ResetToDefaults()
    {
        foreach (var a in Actions)
            _map[(int)a] = Default(a);
        Version++;
    }

    public void CopyFrom(InputBindings other)
    {
        Array.Copy(other._map, _map, _map.Length);
        Version++;
    }

    public bool IsDefault => Actions.All(a => _map[(int)a] == Default(a));

    /// <summary>Any of the action's keys is held.</summary>
    public bool KeyDown(InputState input, InputAction action)
    {
        var b = _map[(int)action];
        return (b.First != Key.None && input.IsKeyDown(b.First)) || (b.Second != Key.None && input.IsKeyDown(b.Second));
    }

    /// <summary>How far the action's gamepad control is pushed, 0..1.</summary>
    public float PadValue(InputState input, InputAction action) => PadReading.Value(input.Gamepad, _map[(int)action].Pad);

    /// <summary>The action's strength from keys and pad together, 0..1.</summary>
    public float Value(InputState input, InputAction action) => KeyDown(input, action) ? 1f : PadValue(input, action);

    public bool IsDown(InputState input, InputAction action) => Value(input, action) > 0f;

    /// <summary>The action was pressed this frame: one of its keys went down, or its pad control
    /// crossed its press point.</summary>
    public bool WasPressed(InputState input, InputAction action)
    {
        var b = _map[(int)action];
        if ((b.First != Key.None && input.WasKeyPressed(b.First)) || (b.Second != Key.None && input.WasKeyPressed(b.Second)))
            return true;
        return b.Pad != PadControl.None
            && PadReading.Value(input.Gamepad, b.Pad) >= PadReading.PressedAt
            && PadReading.Value(input.PreviousGamepad, b.Pad) < PadReading.PressedAt;
    }

    /// <summary>The other action that already uses <paramref name="key"/>, if any.</summary>
    public InputAction? OwnerOf(Key key, InputAction except)
    {
        foreach (var a in Actions)
        {
            if (a != except && _map[(int)a].Uses(key))
                return a;
        }
        return null;
    }

    /// <summary>The other action that already uses <paramref name="pad"/>, if any.</summary>
    public InputAction? OwnerOf(PadControl pad, InputAction except)
    {
        if (pad == PadControl.None)
            return null;
        foreach (var a in Actions)
        {
            if (a != except && _map[(int)a].Pad == pad)
                return a;
        }
        return null;
    }

    /// <summary>Puts <paramref name="key"/> in key slot <paramref name="slot"/> of <paramref name="action"/>.
    /// The action it came from, if any, takes the key this slot held, so no key ends up doing two things.</summary>
    public void SwapKey(InputAction action, int slot, Key key)
    {
        var old = _map[(int)action].KeyAt(slot);
        if (OwnerOf(key, action) is { } other)
        {
            var o = _map[(int)other];
            _map[(int)other] = o.First == key ? o with { First = old } : o with { Second = old };
        }
        // The same key in the action's other slot would only be listed twice.
        var mine = _map[(int)action];
        if (mine.KeyAt(1 - slot) == key)
            mine = mine.WithKey(1 - slot, old);
        this[action] = mine.WithKey(slot, key);
    }

    /// <summary>Binds <paramref name="pad"/> to <paramref name="action"/>; the action that had it takes this one's old control.</summary>
    public void SwapPad(InputAction action, PadControl pad)
    {
        var old = _map[(int)action].Pad;
        if (OwnerOf(pad, action) is { } other)
            _map[(int)other] = _map[(int)other] with { Pad = old };
        this[action] = _map[(int)action] with { Pad = pad };
    }
}
