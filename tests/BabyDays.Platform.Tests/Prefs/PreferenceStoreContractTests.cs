/*
 * Holds the in-memory store and the SQLite store to the same expectations, so either can stand
 * behind IPreferenceStore. Theory data pairs store names with cases, and Open turns a name into a
 * store. SQLite stores share one temporary folder per test and stay listed until Dispose closes
 * them. Reopen swaps a SQLite store for a new one on the same file, so that later reads come from
 * disk.
 */
using BabyDays.Platform.Prefs;

namespace BabyDays.Platform.Tests.Prefs;

/// <summary>What every preference store must do, run against each store.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<IDisposable> _opened = [];

    private static readonly string[] StoreNames = ["memory", "sqlite"];

    public static TheoryData<string> Stores => [.. StoreNames];

    public static TheoryData<string, string> StoresAndTypes => WithEachStore(["int", "float", "string"]);

    /// <summary>
    /// Passes only the names, and the test looks each call up again by name. As a property it runs
    /// after the static fields are set, so it can use BadCalls although that is declared further
    /// down.
    /// </summary>
    public static TheoryData<string, string> StoresAndBadCalls => WithEachStore(BadCalls.Keys);

    [Theory]
    [MemberData(nameof(Stores))]
    public void MissingKeyGivesTheCallersDefault(string store)
    {
        var prefs = Open(store);

        Assert.False(prefs.HasKey("HighScoreLevel"));
        Assert.Equal(0, prefs.GetInt("HighScoreLevel"));
        Assert.Equal(1, prefs.GetInt("HighScoreLevel", 1));
        Assert.Equal(0.5f, prefs.GetFloat("HighScoreLevel", 0.5f));
        Assert.Equal("", prefs.GetString("HighScoreLevel"));
    }

    [Theory]
    [MemberData(nameof(StoresAndTypes))]
    public void LastSetDecidesTheTypeAndOtherTypesReadAsDefault(string store, string lastType)
    {
        var prefs = Open(store);
        // Writes the other two types first and lastType at the end. For "int" the order is float,
        // string, int, so the final write has to replace a value of another type.
        foreach (string type in new[] { "int", "float", "string" }.Where(t => t != lastType).Append(lastType))
        {
            Set(prefs, "Coin", type);
        }

        Assert.True(prefs.HasKey("Coin"));
        // The defaults differ from what Set writes (7, 2.5 and "seven"), so a value converted from
        // another type cannot pass for the default.
        Assert.Equal(lastType == "int" ? 7 : -1, prefs.GetInt("Coin", -1));
        Assert.Equal(lastType == "float" ? 2.5f : -1f, prefs.GetFloat("Coin", -1f));
        Assert.Equal(lastType == "string" ? "seven" : "none", prefs.GetString("Coin", "none"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteKeyRemovesOnlyThatKeyAndDeleteAllRemovesEverything(string store)
    {
        var prefs = Open(store);
        prefs.SetInt("RoomLevel", 3);
        prefs.SetString("RateUsLevelsBlackList", "2,5");

        prefs.DeleteKey("RoomLevel");
        // Deleting a key that was never set must not throw.
        prefs.DeleteKey("NeverSet");

        Assert.False(prefs.HasKey("RoomLevel"));
        Assert.Equal(-1, prefs.GetInt("RoomLevel", -1));
        Assert.Equal("2,5", prefs.GetString("RateUsLevelsBlackList"));

        prefs.DeleteAll();

        Assert.False(prefs.HasKey("RateUsLevelsBlackList"));
        // An emptied store must still take new writes, even for a key deleted before.
        prefs.SetInt("RoomLevel", 4);
        Assert.Equal(4, prefs.GetInt("RoomLevel"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ExtremeValuesAndHostileKeysComeBackExactly(string store)
    {
        var prefs = Open(store);
        string longestKey = new('k', PreferenceLimits.MaxKeyLength);
        // This character takes two bytes in UTF-8, so half the byte limit is the most of them a
        // string may hold.
        string longestString = new('é', PreferenceLimits.MaxStringBytes / 2);
        float[] floats = [float.NaN, -0f, float.PositiveInfinity, float.Epsilon, float.MaxValue];
        string[] strings = ["", "'; DROP TABLE prefs; --", "Baby 👶 Dåys", "nul\0inside", longestString];

        prefs.SetInt("min", int.MinValue);
        prefs.SetInt("max", int.MaxValue);
        // These two keys differ only in case and must stay separate entries, read back below as 1
        // and 2.
        prefs.SetInt("Key", 1);
        prefs.SetInt("key", 2);
        prefs.SetInt("../../outside", 3);
        prefs.SetInt("'; DROP TABLE prefs; --", 4);
        prefs.SetInt(longestKey, 5);
        for (int i = 0; i < floats.Length; i++)
        {
            prefs.SetFloat($"float{i}", floats[i]);
        }

        for (int i = 0; i < strings.Length; i++)
        {
            prefs.SetString($"string{i}", strings[i]);
        }
        // Read back from the file, not the store's memory, so a value that changed on its way to the disk shows.
        prefs = Reopen(store, prefs);

        Assert.Equal(int.MinValue, prefs.GetInt("min"));
        Assert.Equal(int.MaxValue, prefs.GetInt("max"));
        Assert.Equal([1, 2, 3, 4, 5], new[] { "Key", "key", "../../outside", "'; DROP TABLE prefs; --", longestKey }
            .Select(k => prefs.GetInt(k)));
        // Bit patterns, so a NaN or a negative zero that changed on the way would show.
        Assert.Equal(floats.Select(BitConverter.SingleToInt32Bits),
            floats.Select((_, i) => BitConverter.SingleToInt32Bits(prefs.GetFloat($"float{i}", 1f))));
        // The "missing" default tells a lost entry from the empty string stored first.
        Assert.Equal(strings, strings.Select((_, i) => prefs.GetString($"string{i}", "missing")));
    }

    /// <summary>
    /// Each call must throw and leave the store unchanged. The calls with a bad string write to
    /// "Saved", which already holds a value, so a partial or shortened write would show.
    /// </summary>
    private static readonly Dictionary<string, Action<IPreferenceStore>> BadCalls = new()
    {
        ["key over the limit"] = p => p.SetString(new string('k', PreferenceLimits.MaxKeyLength + 1), "x"),
        ["read with a key over the limit"] = p => p.GetString(new string('k', PreferenceLimits.MaxKeyLength + 1)),
        ["string over the limit"] = p => p.SetString("Saved", new string('a', PreferenceLimits.MaxStringBytes + 1)),
        // Fewer characters than the limit, more bytes on disk.
        ["two-byte characters over the limit"] = p => p.SetString("Saved", new string('é', PreferenceLimits.MaxStringBytes / 2 + 1)),
        ["unpaired surrogate in key"] = p => p.SetString("Saved\uD83D", "x"),
        ["unpaired surrogate in string"] = p => p.SetString("Saved", "bad \uDC76 text"),
    };

    [Theory]
    [MemberData(nameof(StoresAndBadCalls))]
    public void BadKeyOrStringThrowsAndStoresNothing(string store, string badCall)
    {
        var prefs = Open(store);
        prefs.SetString("Saved", "before");

        // Accepts subclasses such as ArgumentOutOfRangeException too, so each store may pick the
        // fitting one.
        var error = Assert.ThrowsAny<ArgumentException>(() => BadCalls[badCall](prefs));

        Assert.Contains(error.ParamName!, error.Message);
        Assert.Equal("before", prefs.GetString("Saved"));
        // Nor quietly stored under a cut-down key.
        Assert.False(prefs.HasKey(new string('k', PreferenceLimits.MaxKeyLength)));
    }

    public void Dispose()
    {
        // Stores are closed first, so that no database file is still open when the folder is
        // deleted.
        _opened.ForEach(d => d.Dispose());
        _folder.Dispose();
    }

    private IPreferenceStore Open(string store)
    {
        if (store == "memory")
        {
            return new MemoryPreferenceStore();
        }

        // No test here stages a fault, so a warning from the store fails the test.
        var sqlite = new SqlitePreferenceStore(_folder.Path, message => Assert.Fail($"unexpected warning: {message}"));
        _opened.Add(sqlite);
        return sqlite;
    }

    private IPreferenceStore Reopen(string store, IPreferenceStore prefs)
    {
        // A memory store has no file to read back; it is returned as it is, and the checks after
        // it cover memory only.
        if (prefs is not SqlitePreferenceStore sqlite)
        {
            return prefs;
        }
        // The old store must close first, because a second one on the same folder is refused while
        // it is open. Taking it off the list keeps Dispose from closing it again.
        sqlite.Dispose();
        _opened.Remove(sqlite);
        return Open(store);
    }

    /// <summary>
    /// Builds every pairing of store and case: two stores and three types give six rows.
    /// </summary>
    private static TheoryData<string, string> WithEachStore(IEnumerable<string> cases)
    {
        var data = new TheoryData<string, string>();
        foreach (string store in StoreNames)
        {
            foreach (string item in cases)
            {
                data.Add(store, item);
            }
        }

        return data;
    }

    /// <summary>
    /// Writes a fixed value for each type, which the type test repeats in its expectations; a name
    /// other than "int" or "float" writes the string.
    /// </summary>
    private static void Set(IPreferenceStore prefs, string key, string type)
    {
        switch (type)
        {
            case "int": prefs.SetInt(key, 7); break;
            case "float": prefs.SetFloat(key, 2.5f); break;
            default: prefs.SetString(key, "seven"); break;
        }
    }
}
