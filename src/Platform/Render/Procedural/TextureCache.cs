namespace DepotDriver.Platform.Render.Procedural;

/// <summary>
/// Generated textures by key: the first request makes the texture, later ones get the same
/// object. Keys are values (records of the generator's settings), so equal settings share one
/// texture. Safe to call from a background scene preparation.
/// </summary>
public static class TextureCache
{
    private static readonly Dictionary<object, Texture2D> Cache = [];
    private static readonly Lock Gate = new();

    public static Texture2D GetOrCreate<TKey>(TKey key, Func<TKey, Texture2D> create) where TKey : notnull
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(key, out var found))
                return found;
        }
        var made = create(key);
        lock (Gate)
        {
            if (Cache.TryGetValue(key, out var raced))
                return raced;
            Cache[key] = made;
            return made;
        }
    }

    public static int Count
    {
        get
        {
            lock (Gate)
                return Cache.Count;
        }
    }

    /// <summary>Forgets every texture (the host re-uploads what is still used).</summary>
    public static void Clear()
    {
        lock (Gate)
            Cache.Clear();
    }
}
