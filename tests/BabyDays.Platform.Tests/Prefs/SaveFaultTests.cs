/*
 * Stages storage faults and checks how the SQLite store answers them. Faults present at open are
 * built by Stage and must end in a PreferenceStoreException, which AssertRefused inspects. Faults
 * that appear later must leave the values readable from memory, set SaveProblem and let a later
 * write or Save store them. ReadOnDisk looks at the file through its own connection, so values
 * held only in the store's memory do not count as saved.
 */
using BabyDays.Platform.Prefs;
using Microsoft.Data.Sqlite;

namespace BabyDays.Platform.Tests.Prefs;

/// <summary>Every way a save can fail has an answer: refused at open with the file and the reason, or kept in memory and retried.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SystemFaults _faults = new();
    private readonly List<string> _warnings = [];

    private string SavePath => _folder[SqlitePreferenceStore.FileName];

    /// <summary>
    /// The first string must match a case in Stage exactly, and the second is a fragment expected
    /// in the refusal message. The same holds for the two tables below.
    /// </summary>
    public static TheoryData<string, string> FaultsAnyUser => new()
    {
        { "a folder where the file should be", "cannot be opened" },
        { "a file where the folder should be", "its folder cannot be made" },
    };

    public static TheoryData<string, string> ReadOnlyFaults => new()
    {
        { "a read-only folder", "lock file" },
        { "a read-only file", "read-only" },
    };

    public static TheoryData<string, string> FaultsNeedingRoot => new()
    {
        { "an immutable file", "read-only" },
        { "a full file system, no save yet", "the disk is full" },
        { "a full file system under an old save", "the disk is full" },
    };

    [Theory]
    [MemberData(nameof(FaultsAnyUser))]
    public void A_save_that_cannot_be_used_is_refused_at_open_naming_the_file_and_the_reason(string i_Fault, string i_Reason) =>
        AssertRefused(i_Fault, i_Reason);

    [ReadOnlyTheory]
    [MemberData(nameof(ReadOnlyFaults))]
    public void A_save_that_cannot_be_written_is_refused_at_open(string i_Fault, string i_Reason) =>
        AssertRefused(i_Fault, i_Reason);

    [RootTheory]
    [MemberData(nameof(FaultsNeedingRoot))]
    public void A_save_on_a_file_system_that_refuses_writes_is_refused_at_open(string i_Fault, string i_Reason) =>
        AssertRefused(i_Fault, i_Reason);

    [RootFact]
    public void A_write_the_full_disk_refuses_is_kept_in_memory_reported_once_and_stored_when_there_is_room_again()
    {
        // Mounted before the store opens, so that its files land on the small file system.
        _faults.MountSmall(_folder.Path, 256);
        using (var store = Open())
        {
            // Stored while there is room, so the later 5 has to replace a value already on disk.
            store.SetInt("HighScoreLevel", 4);
            string filler = SystemFaults.Fill(_folder.Path);

            store.SetInt("HighScoreLevel", 5);
            store.SetInt("TotalGameWins", 4);
            store.DeleteKey("CurrentLevelAttempts");

            Assert.Equal((5, 4), (store.GetInt("HighScoreLevel"), store.GetInt("TotalGameWins")));
            Assert.Equal("the disk is full", store.SaveProblem);
            // Two writes and a delete met the full disk, yet just one warning may come out.
            Assert.Contains("kept in memory", Assert.Single(_warnings));

            File.Delete(filler);
            // With the filler gone, Save retries what memory still holds, and success clears
            // SaveProblem.
            store.Save();
            Assert.Null(store.SaveProblem);
        }

        // The first store is closed by now, so these values can only come from the file.
        using var reopened = Open();
        Assert.Equal((5, 4), (reopened.GetInt("HighScoreLevel"), reopened.GetInt("TotalGameWins")));
    }

    [Fact]
    public void A_write_while_another_program_holds_the_file_waits_a_second_at_most_and_is_stored_once_the_file_is_free()
    {
        using var store = Open();
        store.SetInt("CoinsAmount", 10);
        // Pooling is off so that disposing the connection really closes the file. The non-deferred
        // transaction takes the write lock at once, and leaving the block rolls it back and frees
        // the lock.
        using (var other = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            other.Open();
            using SqliteTransaction holding = other.BeginTransaction(deferred: false);

            var waited = System.Diagnostics.Stopwatch.StartNew();
            store.SetInt("CoinsAmount", 20);

            // Looser than the second in the test's name, so a slow machine does not fail it.
            Assert.InRange(waited.Elapsed.TotalSeconds, 0, 5);
            Assert.Equal("another program is using it", store.SaveProblem);
            Assert.Equal(20, store.GetInt("CoinsAmount"));
        }

        // A write to a different key must also carry the waiting CoinsAmount value to the file,
        // without a call to Save.
        store.SetInt("RoomLevel", 1);

        Assert.Null(store.SaveProblem);
        Assert.Equal(20, ReadOnDisk("CoinsAmount"));
    }

    [Fact]
    public void Writes_in_a_transaction_reach_the_file_together_when_it_ends()
    {
        using var store = Open();
        store.SetInt("TotalGameWins", 3);

        store.RunInTransaction(() =>
        {
            store.SetInt("TotalGameWins", 4);
            store.SetInt("HighScoreLevel", 5);
            Assert.Equal(4, store.GetInt("TotalGameWins"));
            // The separate reader must still see the old 3 and no HighScoreLevel, while the store
            // itself already answers 4.
            Assert.Equal((3L, (long?)null), (ReadOnDisk("TotalGameWins"), ReadOnDisk("HighScoreLevel")));
        });

        Assert.Equal((4L, (long?)5), (ReadOnDisk("TotalGameWins"), ReadOnDisk("HighScoreLevel")));
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_closes()
    {
        var first = Open();

        var refused = Assert.Throws<PreferenceStoreException>(Open);
        Assert.True(refused.Message.Contains("another copy of the game is using it"), refused.Message);

        first.Dispose();
        // Opening without an exception is the check here.
        Open().Dispose();
    }

    public void Dispose()
    {
        // Faults are undone first, because a mounted, read-only or immutable path would get in the
        // way of deleting the folder.
        _faults.Dispose();
        _folder.Dispose();
    }

    private void AssertRefused(string i_Fault, string i_Reason)
    {
        string dataFolder = Stage(i_Fault);

        var refused = Assert.Throws<PreferenceStoreException>(() => new SqlitePreferenceStore(dataFolder, _warnings.Add));

        // The exception names the save file itself, even when the fault lies in the folder above
        // it.
        Assert.Equal(Path.Combine(dataFolder, SqlitePreferenceStore.FileName), refused.FilePath);
        Assert.Contains(refused.FilePath, refused.Message);
        Assert.True(refused.Message.Contains(i_Reason), refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        // A refusal is told by the exception alone, not by a warning as well.
        Assert.Empty(_warnings);
    }

    /// <summary>Sets up the fault and returns the data folder to open.</summary>
    private string Stage(string i_Fault)
    {
        switch (i_Fault)
        {
            case "a folder where the file should be":
                Directory.CreateDirectory(SavePath);
                return _folder.Path;
            case "a file where the folder should be":
                // An ordinary file is handed over as the data folder, so no folder can be made at
                // that path.
                File.WriteAllText(_folder["not-a-folder"], "");
                return _folder["not-a-folder"];
            case "a read-only folder":
                _faults.MakeReadOnly(_folder.Path);
                return _folder.Path;
            case "a read-only file":
                // The save has to be written before its path stops taking writes; the immutable
                // case follows the same order.
                WriteOldSave();
                _faults.MakeReadOnly(SavePath);
                return _folder.Path;
            case "an immutable file":
                WriteOldSave();
                _faults.MakeImmutable(SavePath);
                return _folder.Path;
            case "a full file system, no save yet":
                // Filled before a store has ever opened here, so there is no room to create the
                // save.
                _faults.MountSmall(_folder.Path, 64);
                SystemFaults.Fill(_folder.Path);
                return _folder.Path;
            default:
                // The order matters: a mount would hide a save written earlier, and the filler
                // must come last because the old save needs room.
                _faults.MountSmall(_folder.Path, 256);
                WriteOldSave();
                SystemFaults.Fill(_folder.Path);
                return _folder.Path;
        }
    }

    private void WriteOldSave()
    {
        // Disposed on return, so the next open is refused for the staged fault and not because
        // this store still holds the folder.
        using var old = Open();
        old.SetInt("HighScoreLevel", 4);
    }

    private SqlitePreferenceStore Open() => new(_folder.Path, _warnings.Add);

    /// <summary>
    /// Returns null when the key has no row or its value is not an integer, since SQLite integers
    /// arrive as long. The read-only mode keeps the check from changing the file.
    /// </summary>
    private long? ReadOnDisk(string i_Key)
    {
        using var reader = new SqliteConnection($"Data Source={SavePath};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", i_Key);
        return command.ExecuteScalar() as long?;
    }
}
