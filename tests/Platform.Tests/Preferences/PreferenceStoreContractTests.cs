/*
 * Runs one set of expectations against each kind of store, so that the memory store can stand in
 * for the file store without changing behaviour. Each test passes its writes to Build, which
 * applies them to an empty store and returns the one to read from. The test framework creates a
 * new instance of the class for every theory row, so folder, log and list of open stores are never
 * shared between rows.
 */
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Platform.Tests.Preferences;

/// <summary>
/// The store conventions the game relies on, run against the memory store, the file store, and the
/// file store after it was closed and opened again (which reads everything back from disk).
/// </summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    public enum StoreKind
    {
        Memory,
        Sqlite,
        SqliteReopened,
    }

    private readonly TempFolder _folder = new();
    /// <summary>
    /// File stores to close in Dispose. A reopened case puts two in here, the first already closed
    /// by Build, so closing a store twice must be harmless.
    /// </summary>
    private readonly List<IDisposable> _open = [];
    private readonly Log _log = TestLogs.Captured();

    /// <summary>
    /// Maps a case's name to its writes, its read and the expected result. Expected is compared as
    /// an object, so it must have the type Read returns: 0 for GetInt but 0f for GetFloat. Cases
    /// that check several reads return a tuple or a joined string; the parking case writes the even
    /// keys among lv0 to lv13 and so expects 1 and 0 alternating over 14 digits.
    /// </summary>
    private static readonly Dictionary<string, (Action<IPreferenceStore> Write, Func<IPreferenceStore, object> Read, object Expected)> Cases = new()
    {
        ["get-int of absent key without default is 0"] = (_ => { }, s => s.GetInt("Current_M"), 0),
        ["get-int of absent key returns the default passed"] = (_ => { }, s => s.GetInt("Sound", 1), 1),
        ["get-int of stored key ignores the default"] = (s => s.SetInt("fbyf", 0), s => s.GetInt("fbyf", 1), 0),
        ["int keeps its full range (min)"] = (s => s.SetInt("TotalEarning", int.MinValue), s => s.GetInt("TotalEarning"), int.MinValue),
        ["int keeps its full range (max)"] = (s => s.SetInt("TotalEarning", int.MaxValue), s => s.GetInt("TotalEarning"), int.MaxValue),
        ["get-float of absent key is 0"] = (_ => { }, s => s.GetFloat("Aim_S"), 0f),
        ["float reads back what was written"] = (s => s.SetFloat("Aim_S", 0.37f), s => s.GetFloat("Aim_S", 5f), 0.37f),
        ["get-string of absent key is empty"] = (_ => { }, s => s.GetString("Front"), ""),
        ["string reads back what was written"] = (s => s.SetString("Front", "True"), s => s.GetString("Front"), "True"),
        ["stored empty string beats the default"] = (s => s.SetString("Back", ""), s => s.GetString("Back", "False"), ""),
        ["has-key of absent key is false"] = (_ => { }, s => s.HasKey("RemoveAds"), false),
        ["has-key after set-int is true"] = (s => s.SetInt("RemoveAds", 0), s => s.HasKey("RemoveAds"), true),
        ["has-key after set-float is true"] = (s => s.SetFloat("Aim_S", 0f), s => s.HasKey("Aim_S"), true),
        ["has-key after set-string is true"] = (s => s.SetString("Front", ""), s => s.HasKey("Front"), true),
        ["int read as string gives the default"] = (s => s.SetInt("Once", 1), s => s.GetString("Once", "d"), "d"),
        ["int read as float gives the default, not a conversion"] = (s => s.SetInt("Once", 1), s => s.GetFloat("Once", 9f), 9f),
        ["float read as int gives the default, not a conversion"] = (s => s.SetFloat("Aim_S", 3f), s => s.GetInt("Aim_S", -1), -1),
        ["string read as int gives the default, not a parse"] = (s => s.SetString("Front", "12"), s => s.GetInt("Front", 4), 4),
        ["a later write of another type replaces the value"] = (s => { s.SetInt("Cont", 1); s.SetString("Cont", "x"); }, s => (s.GetInt("Cont", -1), s.GetString("Cont")), (-1, "x")),
        ["a later write replaces a higher value"] = (s => { s.SetInt("Levels0", 9); s.SetInt("Levels0", 2); }, s => s.GetInt("Levels0"), 2),
        ["keys are case-sensitive"] = (s => s.SetInt("MyS", 1), s => (s.GetInt("mys", 7), s.GetInt("MYS", 7), s.HasKey("myS")), (7, 7, false)),
        ["\"Levels\" and \"Levels0\" are distinct keys"] = (s => { s.SetInt("Levels", 3); s.SetInt("Levels0", 7); s.SetInt("Levels1", 5); }, s => (s.GetInt("Levels"), s.GetInt("Levels0"), s.GetInt("Levels1")), (3, 7, 5)),
        ["\"Levels0\" alone leaves \"Levels\" absent"] = (s => s.SetInt("Levels0", 7), s => (s.HasKey("Levels"), s.GetInt("Levels")), (false, 0)),
        ["parking keys lv0 to lv13 are independent"] = (s => { for (var n = 0; n < 14; n += 2) s.SetInt($"lv{n}", 1); }, s => string.Concat(Enumerable.Range(0, 14).Select(n => s.GetInt($"lv{n}"))), "10101010101010"),
    };

    /// <summary>
    /// Passes names instead of the delegates, which the test runner could not serialise to list
    /// each row separately.
    /// </summary>
    public static TheoryData<StoreKind, string> AllCases()
    {
        var data = new TheoryData<StoreKind, string>();
        foreach (var kind in Enum.GetValues<StoreKind>())
        {
            foreach (var name in Cases.Keys)
                data.Add(kind, name);
        }
        return data;
    }

    public static TheoryData<StoreKind, float> Floats()
    {
        var data = new TheoryData<StoreKind, float>();
        foreach (var kind in Enum.GetValues<StoreKind>())
        {
            // Values that are easily lost on the way: negative zero equals zero, SQLite turns a
            // NaN stored as a real number into NULL, and the second NaN carries extra low bits
            // that must survive.
            foreach (var value in new[] { -0f, float.NaN, BitConverter.Int32BitsToSingle(0x7FC0_1234), float.Epsilon, float.MaxValue, float.NegativeInfinity, 0.1f, -123456.79f })
                data.Add(kind, value);
        }
        return data;
    }

    public static TheoryData<StoreKind, string> Strings()
    {
        var data = new TheoryData<StoreKind, string>();
        foreach (var kind in Enum.GetValues<StoreKind>())
        {
            // Covers text that would break a statement built by joining strings, text that looks
            // like a parameter name, characters outside ASCII, an embedded nul that could cut the
            // value short, and a long value.
            foreach (var value in new[] { "", " True ", "'); DROP TABLE prefs; --", "$key", "Ünïcødé ✓ 🚚", "line\nbreak\0nul", new string('x', 100_000) })
                data.Add(kind, value);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCases))]
    public void Store_ConventionCase_ReadsAsExpected(StoreKind kind, string name)
    {
        var (write, read, expected) = Cases[name];

        var store = Build(kind, write);

        Assert.Equal(expected, read(store));
        // Opening, writing, reopening and even reading a key as the wrong type must not log
        // anything.
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void SetFloat_AnyValue_ReadsBackTheSameBits(StoreKind kind, float value)
    {
        var store = Build(kind, s => s.SetFloat("Aim_S", value));

        // Comparing bits tells -0f from 0f and one NaN from another, which ordinary equality does
        // not. The default of 1f is not among the tested values, so a lost key cannot pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("Aim_S", 1f)));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void SetString_AnyText_ReadsBackUnchanged(StoreKind kind, string value)
    {
        var store = Build(kind, s =>
        {
            s.SetString("Front", value);
            s.SetInt("Once", 1);
        });

        // The default differs from each tested text, including the empty one, so an absent key is
        // noticed. The second key shows that the store still works after taking the text.
        Assert.Equal(value, store.GetString("Front", "<absent>"));
        Assert.Equal(1, store.GetInt("Once"));
    }

    public void Dispose()
    {
        // Stores are closed before the folder is deleted, since an open database file can block
        // deletion on some systems.
        foreach (var store in _open)
            store.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Returns a store that already holds the writes. A kind other than Memory and Sqlite falls
    /// through to the reopened path, so a new StoreKind needs its own branch here.
    /// </summary>
    private IPreferenceStore Build(StoreKind kind, Action<IPreferenceStore> write)
    {
        if (kind == StoreKind.Memory)
        {
            var memory = new MemoryPreferenceStore();
            write(memory);
            return memory;
        }

        var path = _folder.PathOf("prefs.db");
        var store = Open(path);
        write(store);
        if (kind == StoreKind.Sqlite)
            return store;
        // Closing first means the second store can get the values from the file alone, not from
        // anything the first kept in memory.
        store.Dispose();
        return Open(path);
    }

    private SqlitePreferenceStore Open(string path)
    {
        var store = SqlitePreferenceStore.Open(path, _log);
        _open.Add(store);
        return store;
    }
}
