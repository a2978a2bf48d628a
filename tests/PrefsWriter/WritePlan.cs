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
