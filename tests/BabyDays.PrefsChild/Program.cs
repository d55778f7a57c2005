using System.Globalization;
using BabyDays.Platform.Prefs;

// Usage: BabyDays.PrefsChild DATA_FOLDER KEY INT_VALUE [COUNT]
// Sets one value, or COUNT values one write each (KEY0 = INT_VALUE, KEY1 = INT_VALUE + 1, ...),
// says "ready" and waits to be killed, with the store still open.
var store = new SqlitePreferenceStore(args[0]);
int value = int.Parse(args[2], CultureInfo.InvariantCulture);
if (args.Length > 3)
{
    int count = int.Parse(args[3], CultureInfo.InvariantCulture);
    for (int i = 0; i < count; i++)
    {
        store.SetInt(args[1] + i.ToString(CultureInfo.InvariantCulture), value + i);
    }
}
else
{
    store.SetInt(args[1], value);
}
Console.WriteLine("ready");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
