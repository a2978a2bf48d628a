using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Preferences;

/// <summary>
/// The store game code calls with literal keys: the current run's (<see cref="RunContext"/>). The
/// host installs the file store at start-up; tests install an in-memory one. Until something is
/// installed, a run plays on an in-memory store of its own.
/// </summary>
public static class Prefs
{
    private sealed class RunState
    {
        public IPreferenceStore Store = new MemoryPreferenceStore();
        public PreferenceHealth? Health;
    }

    private static RunState Run => RunContext.Current.Get<RunState>();

    public static IPreferenceStore Store
    {
        get => Run.Store;
        set => Run.Store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>How the host's store was opened (null until a host opens a file, and in tests).</summary>
    public static PreferenceHealth? Health
    {
        get => Run.Health;
        set => Run.Health = value;
    }

    public static int GetInt(string key) => Store.GetInt(key);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key) => Store.GetString(key);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static bool TryGetRecord(string key, out BestRecord record) => Store.TryGetRecord(key, out record);

    public static void SetRecord(string key, BestRecord record) => Store.SetRecord(key, record);

    public static void WriteTogether(Action writes) => Store.WriteTogether(writes);
}
