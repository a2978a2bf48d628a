namespace DepotDriver.Desktop.Interface;

/// <summary>Places rectangles left to right in rows ("shelves") of an area, each at a corner
/// aligned to <paramref name="align"/> pixels; nothing is ever moved or freed but all at once.</summary>
internal sealed class ShelfPacker(int width, int height, int align)
{
    private int _x;
    private int _y;
    private int _shelfHeight;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        w = Align(w);
        h = Align(h);
        x = y = 0;
        if (w > width || h > height)
            return false;
        if (_x + w > width)
        {
            _y += _shelfHeight;
            _x = 0;
            _shelfHeight = 0;
        }
        if (_y + h > height)
            return false;
        x = _x;
        y = _y;
        _x += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }

    public void Clear() => _x = _y = _shelfHeight = 0;

    private int Align(int v) => (v + align - 1) / align * align;
}
