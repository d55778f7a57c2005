/*
 * Covers what the SQLite store owes its file: values that outlive a reopen or a killed process,
 * recovery from an unreadable database, and reads served from memory. Open gives each store a
 * fixed clock, which makes backup names predictable, and gathers warnings in a list. The process
 * tests start a child that holds the store, wait for its "ready" line and then kill it.
 * ReadMainFile inspects a copy of the main database file to see what has been synced there.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using BabyDays.Platform.Prefs;
using Microsoft.Data.Sqlite;

namespace BabyDays.Platform.Tests.Prefs;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Appears in the expected backup names as 20261222-193000.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 22, 19, 30, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = [];

    public static TheoryData<string> UnreadableFiles => ["garbage", "wrong schema", "damaged pages"];

    [Fact]
    public void ValuesSurviveReopenInAFolderThatDidNotExist()
    {
        // Neither "share" nor "baby-days" exists yet, so the store has to create both levels.
        string dataFolder = Path.Combine(_folder.Path, "share", "baby-days");
        using (var first = Open(dataFolder))
        {
            first.SetInt("HighScoreLevel", 12);
            first.SetFloat("RoomLevelExperience", 0.75f);
            first.SetString("RateUsLevelsBlackList", "3,9");
            first.SetInt("Deleted", 1);
            first.DeleteKey("Deleted");
        }

        using var second = Open(dataFolder);

        Assert.Equal(12, second.GetInt("HighScoreLevel"));
        Assert.Equal(0.75f, second.GetFloat("RoomLevelExperience"));
        Assert.Equal("3,9", second.GetString("RateUsLevelsBlackList"));
        Assert.False(second.HasKey("Deleted"));
        // A null backup path means that no recovery took place.
        Assert.Null(second.RecoveryBackupPath);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_setting_read_every_frame_comes_from_memory_once_known_and_allocates_nothing()
    {
        using var store = Open(_folder.Path);
        store.SetInt("IsVibrationOn", 1);
        // Asks for the missing key once before measuring, so that its absence is already known
        // when the loop starts.
        Assert.Equal(0, store.GetInt("NeverSet"));

        int on = 0;
        bool seen = false;
        // The counter covers this thread only, so work on a background thread does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            on += store.GetInt("IsVibrationOn");
            seen |= store.HasKey("NeverSet");
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The setting is 1, so 100 frames add up to 100; the absent key must stay absent and no
        // byte may be allocated.
        Assert.Equal((100, false, 0L), (on, seen, allocated));
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFileIsMovedAsideWithAWarningAndAFreshStoreStarts(string kind)
    {
        // Kept from before the store opens, to prove that the backup is the same file byte for
        // byte.
        byte[] original = MakeUnreadableFile(kind);

        using (var prefs = Open(_folder.Path))
        {
            string backup = _folder["prefs.db.corrupt-20261222-193000"];
            Assert.Equal(backup, prefs.RecoveryBackupPath);
            Assert.Equal(original, File.ReadAllBytes(backup));
            string warning = Assert.Single(_warnings);
            Assert.Contains(prefs.FilePath, warning);
            Assert.Contains(backup, warning);

            Assert.False(prefs.HasKey("HighScoreLevel"));
            prefs.SetInt("HighScoreLevel", 2);
        }

        // The second open finds a sound file, so it makes no new backup and the warning count
        // stays at one.
        using var reopened = Open(_folder.Path);
        Assert.Equal(2, reopened.GetInt("HighScoreLevel"));
        Assert.Null(reopened.RecoveryBackupPath);
        Assert.Single(_warnings);
    }

    [Fact]
    public void SecondRecoveryInTheSameSecondKeepsTheFirstBackup()
    {
        File.WriteAllBytes(_folder["prefs.db"], Garbage(seed: 1));
        // Opening moves the first garbage aside, and closing frees the fresh database so the next
        // line can overwrite it.
        Open(_folder.Path).Dispose();
        File.WriteAllBytes(_folder["prefs.db"], Garbage(seed: 2));

        using var prefs = Open(_folder.Path);

        // The fixed clock gives both recoveries the same time stamp, so the second name needs the
        // "-2" to leave the first backup alone.
        Assert.Equal(_folder["prefs.db.corrupt-20261222-193000-2"], prefs.RecoveryBackupPath);
        Assert.Equal(Garbage(seed: 1), File.ReadAllBytes(_folder["prefs.db.corrupt-20261222-193000"]));
        Assert.Equal(Garbage(seed: 2), File.ReadAllBytes(prefs.RecoveryBackupPath!));
    }

    /// <summary>
    /// Killed right after its last write, before the background sync is due: every commit must
    /// already be safe with the operating system, one write or a run of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(300)]
    public async Task Every_value_set_before_the_process_is_killed_is_there_on_reopen(int i_Writes)
    {
        using (var child = StartChild(_folder.Path, "Coins", 4321, i_Writes))
        {
            try
            {
                // A null line means the child ended without printing; its error output then goes
                // into the failure message. The time limit stops a hung child from blocking the
                // run.
                string? line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                if (line != "ready")
                {
                    Assert.Fail($"child said '{line}': {await child.StandardError.ReadToEndAsync()}");
                }
            }
            finally
            {
                // Done in finally, so a failed or timed-out wait leaves no child behind holding
                // the folder.
                child.Kill();
                await child.WaitForExitAsync();
            }

            // Killed by the signal, so the store never got to close cleanly.
            if (!OperatingSystem.IsWindows())
            {
                // .NET reports death by a signal as 128 plus its number, and the kill signal is 9,
                // which gives 137.
                Assert.Equal(128 + 9, child.ExitCode);
            }
        }

        using var prefs = Open(_folder.Path);
        // Each write has its own key and value: with 300 writes the last is Coins299, holding
        // 4620.
        Assert.All(Enumerable.Range(0, i_Writes), i => Assert.Equal(4321 + i, prefs.GetInt($"Coins{i}")));
        Assert.Empty(_warnings);
    }

    /// <summary>The main file alone, as a power cut that lost the log would leave it, holds the value once the background sync has run.</summary>
    [Fact]
    public void A_set_reaches_the_main_file_off_the_calling_thread_while_the_store_stays_open()
    {
        using var prefs = Open(_folder.Path);
        prefs.SetInt("CoinsAmount", 77);
        // Only prefs.db is copied here, so a value that exists just in the log beside it does not
        // count.
        using var copy = new TempFolder();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Tries every 100 milliseconds for up to 20 seconds. The copy is read once more after the
        // loop, so running out of time shows up as a failed assertion.
        do
        {
            Thread.Sleep(100);
            File.Copy(_folder["prefs.db"], copy["prefs.db"], overwrite: true);
        }
        while (ReadMainFile(copy["prefs.db"]) != 77 && DateTime.UtcNow < deadline);

        Assert.Equal(77, ReadMainFile(copy["prefs.db"]));
    }

    [Fact]
    public async Task A_store_is_refused_while_another_process_has_the_folder_and_opens_once_that_process_is_killed()
    {
        // No write count is passed, and the value is read back under the plain key, without a
        // number after it.
        using (var child = StartChild(_folder.Path, "CoinsAmount", 90))
        {
            try
            {
                string? line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.Equal("ready", line);

                var refused = Assert.Throws<PreferenceStoreException>(() => Open(_folder.Path));
                Assert.Contains("another copy of the game is using it", refused.Message);
            }
            finally
            {
                child.Kill();
                await child.WaitForExitAsync();
            }
        }

        // The claim on the folder must end with the process that held it, although that process
        // never closed its store.
        using var prefs = Open(_folder.Path);
        Assert.Equal(90, prefs.GetInt("CoinsAmount"));
    }

    public void Dispose() => _folder.Dispose();

    private SqlitePreferenceStore Open(string dataFolder) =>
        new(dataFolder, _warnings.Add, new FixedClock(Now));

    /// <summary>
    /// Leaves a prefs.db that the store cannot use and returns its exact bytes. Whatever wrote the
    /// file is closed before those bytes are read.
    /// </summary>
    private byte[] MakeUnreadableFile(string kind)
    {
        string path = _folder["prefs.db"];
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(path, Garbage(seed: 7));
                break;
            case "wrong schema":
                // A valid SQLite database whose prefs table lacks the key and value columns, so
                // only a look at the schema can reject it.
                using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    other.Open();
                    using var create = other.CreateCommand();
                    create.CommandText = "CREATE TABLE prefs (name TEXT, data BLOB)";
                    create.ExecuteNonQuery();
                }

                break;
            default:
                // 200 strings of 100 characters take at least 20,000 bytes, so the table reaches
                // well beyond the first 4096.
                using (var prefs = Open(_folder.Path))
                {
                    for (int i = 0; i < 200; i++)
                    {
                        prefs.SetString($"key{i}", new string('v', 100));
                    }
                }

                // Page 1 holds the schema; scribble over the table's pages behind it.
                using (var file = File.OpenWrite(path))
                {
                    // Skipping 4096 bytes, one page at SQLite's default size, keeps the header and
                    // schema intact. The 8192 bytes of noise then cover pages 2 and 3, so the file
                    // still looks like a database at first glance.
                    file.Position = 4096;
                    file.Write(Garbage(seed: 3));
                }

                break;
        }

        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// The same seed gives the same bytes, so a test can build the expected content again instead
    /// of keeping it.
    /// </summary>
    private static byte[] Garbage(int seed)
    {
        var bytes = new byte[8192];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Null until the file holds the row; before the first sync it may not even hold the table.</summary>
    private static long? ReadMainFile(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = 'CoinsAmount'";
        try
        {
            return read.ExecuteScalar() as long?;
        }
        catch (SqliteException)
        {
            // A failed query counts as "not there yet", which lets the polling loop go on.
            return null;
        }
    }

    /// <summary>
    /// Starts the child program with the folder, key and value, adding the write count only when
    /// one is given. Its output is redirected so that the caller can wait for "ready"; the caller
    /// must also kill and dispose the process.
    /// </summary>
    private static Process StartChild(string dataFolder, string key, int value, int? writes = null)
    {
        string childDll = Path.Combine(AppContext.BaseDirectory, "BabyDays.PrefsChild.dll");
        var start = new ProcessStartInfo(DotnetMuxer())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string[] args = [childDll, dataFolder, key, value.ToString(CultureInfo.InvariantCulture)];
        foreach (string arg in writes is int count ? [.. args, count.ToString(CultureInfo.InvariantCulture)] : args)
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    // The muxer beside the runtime running these tests, so the child runs on the same runtime.
    private static string DotnetMuxer()
    {
        // The runtime directory has the form root/shared/framework/version, so three steps up lead
        // to the folder that holds the muxer.
        string root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string muxer = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        // Falls back to the dotnet found on the search path when none sits there.
        return File.Exists(muxer) ? muxer : "dotnet";
    }

    /// <summary>
    /// Pins the local time zone as well as the time, so the stamp in a backup name is the same on a
    /// machine in any zone.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;
    }
}
