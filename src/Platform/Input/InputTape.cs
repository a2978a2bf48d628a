/*
 * Stores input one frame after another in three parallel arrays that share a frame index: key
 * bits, floats and flag bits. Record appends at Count, and Play reads a frame back using the same
 * offsets and bit numbers, so the two methods must change together. Of the touches, only the first
 * is kept. A frame takes 64 bytes: two key words, eleven floats and one flag word.
 */
using System.Numerics;

namespace DepotDriver.Platform.Input;

/// <summary>
/// Every frame's input (keys, pointer, wheel, gamepad, first touch) kept compactly in arrays made
/// once for the run, so recording allocates nothing until the room runs out (then it doubles).
/// <see cref="Play"/> writes a frame back into an <see cref="InputState"/> exactly as it was.
/// </summary>
public sealed class InputTape
{
    private const int KeyWords = 2;
    private const int Floats = 11;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private ulong[] _keys;
    private float[] _floats;
    private uint[] _flags;

    public InputTape(int frameCapacity = 60 * 600)
    {
        // Two words hold 128 keys; a larger enum would spill into the next frame's words, so it is
        // refused here.
        if (KeyCount > KeyWords * 64)
            throw new InvalidOperationException("More keys than the tape has bits for.");
        // At least one frame, because Grow doubles the length and zero would stay zero.
        frameCapacity = Math.Max(1, frameCapacity);
        _keys = new ulong[frameCapacity * KeyWords];
        _floats = new float[frameCapacity * Floats];
        _flags = new uint[frameCapacity];
    }

    public int Count { get; private set; }

    /// <summary>
    /// Keeps the arrays at their present size; their old contents are overwritten as new frames
    /// arrive.
    /// </summary>
    public void Clear() => Count = 0;

    public void Record(InputState input)
    {
        if (Count == _flags.Length)
            Grow();
        var k = Count * KeyWords;
        // Key bits are only ever OR-ed in below, so whatever a frame recorded before Clear left
        // here must be wiped first.
        _keys[k] = 0;
        _keys[k + 1] = 0;
        // Casting the index to Key relies on the enum's values running from 0 without gaps. Key
        // 70, for example, lands in word 1 (70 >> 6), bit 6 (70 & 63).
        for (var i = 0; i < KeyCount; i++)
        {
            if (input.IsKeyDown((Key)i))
                _keys[k + (i >> 6)] |= 1UL << (i & 63);
        }
        var pad = input.Gamepad;
        var f = Count * Floats;
        _floats[f] = input.PointerPosition.X;
        _floats[f + 1] = input.PointerPosition.Y;
        _floats[f + 2] = input.Wheel;
        _floats[f + 3] = pad.LeftX;
        _floats[f + 4] = pad.LeftY;
        _floats[f + 5] = pad.RightX;
        _floats[f + 6] = pad.RightY;
        _floats[f + 7] = pad.LeftTrigger;
        _floats[f + 8] = pad.RightTrigger;
        var touch = input.Touches.Count > 0 ? input.Touches[0] : Vector2.Zero;
        _floats[f + 9] = touch.X;
        _floats[f + 10] = touch.Y;
        // An argument's position is its bit number, which Play repeats: pointer down is bit 0,
        // Connected bit 1, and the touch flag bit 14. Inserting a value in the middle shifts all
        // that follow.
        var flags = Bits(input.IsPointerDown, pad.Connected, pad.ButtonSouth, pad.ButtonEast, pad.ButtonWest, pad.ButtonNorth,
            pad.LeftShoulder, pad.RightShoulder, pad.Start, pad.Back, pad.DpadUp, pad.DpadDown, pad.DpadLeft, pad.DpadRight,
            input.Touches.Count > 0);
        _flags[Count] = flags;
        Count++;
    }

    /// <summary>Writes frame <paramref name="frame"/> into <paramref name="input"/> (after its BeginFrame).</summary>
    public void Play(int frame, InputState input)
    {
        // The frame must lie between 0 and Count - 1.
        var k = frame * KeyWords;
        for (var i = 0; i < KeyCount; i++)
            input.SetKey((Key)i, (_keys[k + (i >> 6)] & (1UL << (i & 63))) != 0);
        var f = frame * Floats;
        var flags = _flags[frame];
        input.SetPointer(new Vector2(_floats[f], _floats[f + 1]), (flags & 1) != 0);
        input.Wheel = _floats[f + 2];
        var pad = input.Gamepad;
        pad.LeftX = _floats[f + 3];
        pad.LeftY = _floats[f + 4];
        pad.RightX = _floats[f + 5];
        pad.RightY = _floats[f + 6];
        pad.LeftTrigger = _floats[f + 7];
        pad.RightTrigger = _floats[f + 8];
        pad.Connected = Bit(flags, 1);
        pad.ButtonSouth = Bit(flags, 2);
        pad.ButtonEast = Bit(flags, 3);
        pad.ButtonWest = Bit(flags, 4);
        pad.ButtonNorth = Bit(flags, 5);
        pad.LeftShoulder = Bit(flags, 6);
        pad.RightShoulder = Bit(flags, 7);
        pad.Start = Bit(flags, 8);
        pad.Back = Bit(flags, 9);
        pad.DpadUp = Bit(flags, 10);
        pad.DpadDown = Bit(flags, 11);
        pad.DpadLeft = Bit(flags, 12);
        pad.DpadRight = Bit(flags, 13);
        input.Touches.Clear();
        // The flag tells a touch at (0, 0) from no touch, which stores the same two floats.
        if (Bit(flags, 14))
            input.Touches.Add(new Vector2(_floats[f + 9], _floats[f + 10]));
    }

    private static bool Bit(uint flags, int bit) => (flags & (1u << bit)) != 0;

    private static uint Bits(params ReadOnlySpan<bool> values)
    {
        var bits = 0u;
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i])
                bits |= 1u << i;
        }
        return bits;
    }

    private void Grow()
    {
        // Frames keep their index because the stride per frame does not change, so copying the old
        // contents across is enough.
        var frames = _flags.Length * 2;
        Array.Resize(ref _keys, frames * KeyWords);
        Array.Resize(ref _floats, frames * Floats);
        Array.Resize(ref _flags, frames);
    }
}
