namespace DepotDriver.Platform.Core;

/// <summary>
/// Components that receive one per-frame call. Removal leaves a hole that is closed at the end of
/// the frame, so the list can change while it is being walked; additions go to the end.
/// </summary>
internal sealed class ComponentList
{
    private Component?[] _items = new Component?[256];
    private readonly Dictionary<Component, int> _index = new(ReferenceEqualityComparer.Instance);
    private bool _holes;

    public int Count { get; private set; }

    public Component? this[int i] => _items[i];

    public void Add(Component c)
    {
        if (_index.ContainsKey(c))
            return;
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _index[c] = Count;
        _items[Count++] = c;
    }

    public void Remove(Component c)
    {
        if (_index.Remove(c, out var i))
        {
            _items[i] = null;
            _holes = true;
        }
    }

    public void Compact()
    {
        if (!_holes)
            return;
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var c = _items[i];
            if (c is null)
                continue;
            _items[kept] = c;
            _index[c] = kept;
            kept++;
        }
        Array.Clear(_items, kept, Count - kept);
        Count = kept;
        _holes = false;
    }
}
