using DepotDriver.Platform.Preferences;

namespace DepotDriver.PrefsWriter;

/// <summary>
/// What write number N puts in the store, shared by the writer and the test that checks the file
/// after the writer was killed. The three types take turns so each one's path is exercised.
/// </summary>
internal static class WritePlan
{
    public static string Key(int index) => $"key{index}";

    public static void Write(IPreferenceStore store, int index)
    {
        switch (index % 3)
        {
            case 0:
                store.SetInt(Key(index), IntValue(index));
                break;
            case 1:
                store.SetFloat(Key(index), FloatValue(index));
                break;
            default:
                store.SetString(Key(index), StringValue(index));
                break;
        }
    }

    public const string UnlockKey = "Levels0";
    public const string CashKey = "TotalEarning";
    public const string RecordKey = "mission0.level00";

    /// <summary>Completion N: the unlock, the cash and the record all say N, in one transaction.</summary>
    public static void Complete(IPreferenceStore store, int index) => store.WriteTogether(() =>
    {
        store.SetInt(UnlockKey, index);
        store.SetInt(CashKey, index * 290);
        store.SetRecord(RecordKey, new BestRecord(100_000 - index, index % 4));
    });

    /// <summary>The completion the store holds, or -1 for none; throws if its three parts disagree.</summary>
    public static int CompletionIn(IPreferenceStore store)
    {
        var hasRecord = store.TryGetRecord(RecordKey, out var record);
        if (!store.HasKey(UnlockKey) && !store.HasKey(CashKey) && !hasRecord)
            return -1;
        var n = store.GetInt(UnlockKey, -1);
        if (store.GetInt(CashKey, -1) != n * 290 || !hasRecord || record != new BestRecord(100_000 - n, n % 4))
            throw new InvalidOperationException($"completion {n} landed in part: cash {store.GetInt(CashKey, -1)}, record {record}");
        return n;
    }

    public static bool IsPresent(IPreferenceStore store, int index) => (index % 3) switch
    {
        0 => store.HasKey(Key(index)) && store.GetInt(Key(index), ~IntValue(index)) == IntValue(index),
        1 => BitConverter.SingleToInt32Bits(store.GetFloat(Key(index), float.NaN)) == BitConverter.SingleToInt32Bits(FloatValue(index)),
        _ => store.GetString(Key(index), "<absent>") == StringValue(index),
    };

    private static int IntValue(int index) => (index * 7919) - 1_000_000;

    private static float FloatValue(int index) => index / 3f;

    private static string StringValue(int index) => $"value {index}";
}
