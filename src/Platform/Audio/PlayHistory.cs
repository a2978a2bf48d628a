using System.Collections;

namespace DepotDriver.Platform.Audio;

/// <summary>
/// The most recent plays of a silent device, oldest first, in a fixed ring: a long session (a
/// muted game, a benchmark, a machine with no sound) keeps the last <see cref="Capacity"/> and
/// allocates nothing per play.
/// </summary>
public sealed class PlayHistory(int capacity = PlayHistory.DefaultCapacity) : IReadOnlyList<PlayedSound>
{
    public const int DefaultCapacity = 1024;

    private readonly PlayedSound[] _items = new PlayedSound[capacity];
    private int _start;

    public int Capacity => _items.Length;

    /// <summary>Plays kept now, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Every play since the start or the last <see cref="Clear"/>, kept or not.</summary>
    public long TotalAdded { get; private set; }

    public PlayedSound this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return _items[(_start + index) % _items.Length];
        }
    }

    public void Add(PlayedSound played)
    {
        TotalAdded++;
        if (Count < _items.Length)
        {
            _items[(_start + Count) % _items.Length] = played;
            Count++;
            return;
        }
        _items[_start] = played;
        _start = (_start + 1) % _items.Length;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _start = 0;
        Count = 0;
        TotalAdded = 0;
    }

    public bool Exists(Predicate<PlayedSound> match)
    {
        for (var i = 0; i < Count; i++)
        {
            if (match(this[i]))
                return true;
        }
        return false;
    }

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
