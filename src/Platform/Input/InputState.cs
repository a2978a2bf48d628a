using System.Numerics;

namespace DepotDriver.Platform.Input;

/// <summary>
/// What the player's devices say this frame. The host writes it before each frame (tests write it
/// directly); the game and the engine's systems read it. "Pressed" and "released" mean the change
/// happened since the previous frame.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _wasDown = new bool[Enum.GetValues<Key>().Length];
    private bool _pointerDown;
    private bool _pointerWasDown;

    /// <summary>Pointer (mouse or first touch) position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float Wheel { get; set; }

    public GamepadState Gamepad { get; } = new();

    /// <summary>The gamepad as it was the frame before, for presses of its controls.</summary>
    public GamepadState PreviousGamepad { get; } = new();

    /// <summary>Positions of active touches in window pixels.</summary>
    public List<Vector2> Touches { get; } = [];

    /// <summary>Call once at the start of a host frame, before writing this frame's state.</summary>
    public void BeginFrame()
    {
        Array.Copy(_down, _wasDown, _down.Length);
        _pointerWasDown = _pointerDown;
        PreviousGamepad.CopyFrom(Gamepad);
        Wheel = 0f;
    }

    public void SetKey(Key key, bool down) => _down[(int)key] = down;

    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        _pointerDown = down;
    }

    public bool IsKeyDown(Key key) => _down[(int)key];

    public bool WasKeyPressed(Key key) => _down[(int)key] && !_wasDown[(int)key];

    public bool IsPointerDown => _pointerDown;

    public bool PointerPressed => _pointerDown && !_pointerWasDown;

    public bool PointerReleased => !_pointerDown && _pointerWasDown;

    /// <summary>Releases every key and the pointer (the window lost focus).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_down);
        _pointerDown = false;
    }
}
