namespace DepotDriver.Platform.Preferences;

/// <summary>
/// The store game code calls with literal keys. The host installs the file store at start-up;
/// tests install an in-memory one. Until something is installed, an in-memory store is used.
/// </summary>
public static class Prefs
{
    private static IPreferenceStore _store = new MemoryPreferenceStore();

    public static IPreferenceStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>How the host's store was opened (null until a host opens a file, and in tests).</summary>
    public static PreferenceHealth? Health { get; set; }

    public static int GetInt(string key) => _store.GetInt(key);

    public static int GetInt(string key, int defaultValue) => _store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    public static string GetString(string key) => _store.GetString(key);

    public static string GetString(string key, string defaultValue) => _store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    public static bool HasKey(string key) => _store.HasKey(key);

    public static bool TryGetRecord(string key, out BestRecord record) => _store.TryGetRecord(key, out record);

    public static void SetRecord(string key, BestRecord record) => _store.SetRecord(key, record);

    public static void WriteTogether(Action writes) => _store.WriteTogether(writes);
}
