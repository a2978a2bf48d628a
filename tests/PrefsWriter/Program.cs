using System.Globalization;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Preferences;
using DepotDriver.PrefsWriter;

// Usage: PrefsWriter PATH COUNT. Prints each write's index once the write has returned, so the
// parent knows exactly which writes the store has acknowledged when it kills this process.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count))
{
    Console.Error.WriteLine("usage: PrefsWriter PATH COUNT");
    return 2;
}

using var store = SqlitePreferenceStore.Open(args[0], new Log());
for (var i = 0; i < count; i++)
{
    WritePlan.Write(store, i);
    Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
return 0;
