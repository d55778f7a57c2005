using System.Globalization;
using BabyDays.Platform.Prefs;

// Usage: BabyDays.PrefsChild DATA_FOLDER KEY INT_VALUE
// Sets one value, says "ready" and waits to be killed, with the store still open.
var store = new SqlitePreferenceStore(args[0]);
store.SetInt(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
Console.WriteLine("ready");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
