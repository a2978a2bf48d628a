namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Things to draw after the opaque pass, each with its squared distance from the eye, drawn
/// farthest first so that nearer transparent surfaces blend over farther ones. Refilled every frame
/// without allocating: the array only grows, and the sort uses one cached comparison (sorting with
/// an <see cref="IComparer{T}"/> makes a new delegate on every call). Built with
/// <c>nearFirst</c>, it orders opaque draws the other way, so that hidden pixels are never shaded.
/// </summary>
internal sealed class FarFirstQueue<T>(bool nearFirst = false)
{
    private static readonly Comparison<Entry> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<Entry> NearFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    private Entry[] _items = new Entry[64];

    private struct Entry
    {
        public T Item;
        public float Distance;
    }

    public int Count { get; private set; }

    /// <summary>The item at <paramref name="index"/> in drawing order, once <see cref="Sort"/> ran.</summary>
    public T this[int index] => _items[index].Item;

    public void Add(T item, float distanceSquared)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = new Entry { Item = item, Distance = distanceSquared };
    }

    /// <summary>Room for <paramref name="count"/> items without growing: sized to a scene's renderers
    /// when they first grow, a queue never grows later, as the view turns to take in more of them.</summary>
    public void EnsureCapacity(int count)
    {
        if (_items.Length < count)
            Array.Resize(ref _items, Math.Max(count, _items.Length * 2));
    }

    public void Sort() => _items.AsSpan(0, Count).Sort(nearFirst ? NearFirst : FarFirst);

    /// <summary>Empties the queue and lets go of the items, so nothing destroyed stays referenced.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
