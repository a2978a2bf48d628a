using System.Globalization;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Preferences;
using DepotDriver.PrefsWriter;

// Usage: PrefsWriter PATH COUNT [completions]. Prints each write's index once the write has
// returned, so the parent knows exactly which writes the store has acknowledged when it kills this
// process. With "completions", write N is a level completion: unlock, cash and record together.
if (args.Length is < 2 or > 3 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count)
    || (args.Length == 3 && args[2] != "completions"))
{
    Console.Error.WriteLine("usage: PrefsWriter PATH COUNT [completions]");
    return 2;
}

var completions = args.Length == 3;
using var store = SqlitePreferenceStore.Open(args[0], new Log());
for (var i = 0; i < count; i++)
{
    if (completions)
        WritePlan.Complete(store, i);
    else
        WritePlan.Write(store, i);
    Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
return 0;
