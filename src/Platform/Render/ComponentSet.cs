namespace DepotDriver.Platform.Render;

/// <summary>Live components of one kind, in no particular order; add and remove are O(1) and the
/// list is walked by index without allocating.</summary>
internal sealed class ComponentSet<T>(int capacity = 0) where T : class
{
    private readonly List<T> _items = new(capacity);
    private readonly Dictionary<T, int> _index = new(capacity, ReferenceEqualityComparer.Instance);

    public IReadOnlyList<T> Items => _items;

    public int Count => _items.Count;

    public T this[int i] => _items[i];

    public void Add(T item)
    {
        if (_index.ContainsKey(item))
            return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_index.Remove(item, out var i))
            return;
        var last = _items.Count - 1;
        if (i != last)
        {
            var moved = _items[last];
            _items[i] = moved;
            _index[moved] = i;
        }
        _items.RemoveAt(last);
    }
}
