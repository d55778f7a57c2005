using Microsoft.Data.Sqlite;

namespace BabyDays.Platform.Prefs;

/// <summary>
/// The desktop preference store: one SQLite file, <see cref="FileName"/>, in the data folder, with
/// a lock file beside it so that only one process writes it. The file is read whole at open, so
/// reads come from memory and never fail. Every set is committed when it returns, so a crash or a
/// kill loses nothing that was set; it waits for the operating system only, never for the disk. A
/// background thread syncs the commits to the disk within about a second, and the close syncs
/// what is left, so a power cut loses at most the last second's sets. A write the disk refuses (full, made read-only) keeps its
/// value in memory, is reported through <see cref="SaveProblem"/> and is retried with the next
/// write or <see cref="Save"/>. A file that cannot be read is moved aside to a dated backup and a
/// fresh store is started. Use from one thread.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStoreBase, IDisposable
{
    public const string FileName = "prefs.db";

    // Less than a few pages free counts as full: SQLite needs whole pages for the log and its index.
    private const long MinFreeBytes = 64 * 1024;

    // About as many keys as a game keeps, for a store that starts empty.
    private const int UnsavedRoom = 64;

    private readonly PreferenceLock _lock;
    private readonly PreferenceDatabase _database;
    private readonly PreferenceSyncer _syncer;
    private readonly Action<string> _warning;

    /// <summary>The truth for every key: what the file holds, with the changes not yet stored over it.</summary>
    private readonly Dictionary<string, PreferenceValue> _values;

    /// <summary>Changes not yet on disk, by key; the empty value is a deletion.</summary>
    private readonly Dictionary<string, PreferenceValue> _unsaved = new(StringComparer.Ordinal);

    private bool _unsavedClear;
    private int _transactionDepth;
    private string? _saveProblem;

    /// <param name="dataFolder">Created if missing.</param>
    /// <param name="warning">Hears about a recovered store and about writes that failed; standard error when not given.</param>
    /// <param name="clock">Dates the backup name.</param>
    /// <exception cref="PreferenceStoreException">The save cannot be opened, read, written or locked; the message names the file and the reason.</exception>
    public SqlitePreferenceStore(string dataFolder, Action<string>? warning = null, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        FilePath = Path.Combine(dataFolder, FileName);
        _warning = warning ?? WriteToStandardError;
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreException(FilePath, $"its folder cannot be made ({e.Message})", e);
        }
        _lock = PreferenceLock.Take(FilePath);
        try
        {
            _database = OpenOrRecover(clock ?? TimeProvider.System);
            _values = _database.ReadAll();
            // Room for every key to change at once, so a day's end writing more keys than any
            // change before it does not grow the record of changes.
            _unsaved.EnsureCapacity(Math.Max(_values.Count, UnsavedRoom));
            _syncer = new PreferenceSyncer(FilePath);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            _database?.Dispose();
            _lock.Dispose();
            throw e as PreferenceStoreException ?? new PreferenceStoreException(FilePath, Describe(e), e);
        }
        catch
        {
            _lock.Dispose();
            throw;
        }
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved when this store opened; null when it opened cleanly.</summary>
    public string? RecoveryBackupPath { get; private set; }

    /// <inheritdoc/>
    public override string? SaveProblem => _saveProblem;

    public override void Save() => Store();

    public override void RunInTransaction(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        _transactionDepth++;
        try
        {
            writes();
        }
        finally
        {
            _transactionDepth--;
            StoreUnlessInTransaction();
        }
    }

    /// <summary>Tries once more to store what is unsaved, syncs it to the disk, then closes the file and lets go of the lock.</summary>
    public void Dispose()
    {
        Store();
        _syncer.Dispose();
        TrySyncAll();
        _database.Dispose();
        _lock.Dispose();
    }

    public override void CopyKeysTo(List<string> keys) => keys.AddRange(_values.Keys);

    private protected override PreferenceValue ReadValue(string key) => _values.GetValueOrDefault(key);

    private protected override void WriteValue(string key, PreferenceValue value)
    {
        _values[key] = value;
        _unsaved[key] = value;
        StoreUnlessInTransaction();
    }

    private protected override bool Contains(string key) => _values.ContainsKey(key);

    private protected override void Remove(string key)
    {
        _values.Remove(key);
        _unsaved[key] = default;
        StoreUnlessInTransaction();
    }

    private protected override void RemoveAll()
    {
        _values.Clear();
        _unsaved.Clear();
        _unsavedClear = true;
        StoreUnlessInTransaction();
    }

    private void StoreUnlessInTransaction()
    {
        if (_transactionDepth == 0)
        {
            Store();
        }
    }

    // Everything unsaved goes in one transaction, so a failure leaves the file as it was and nothing is half-stored.
    private void Store()
    {
        if (_unsaved.Count == 0 && !_unsavedClear)
        {
            return;
        }
        try
        {
            _database.WriteAll(_unsavedClear, _unsaved);
        }
        catch (SqliteException e)
        {
            if (_saveProblem is null)
            {
                _saveProblem = Describe(e);
                _warning($"Preferences could not be stored in {FilePath} ({_saveProblem}); they are kept in memory and stored when the file takes writes again.");
            }
            return;
        }
        _unsaved.Clear();
        _unsavedClear = false;
        _syncer.Request();
        if (_saveProblem is not null)
        {
            _saveProblem = null;
            _warning($"Preferences are stored in {FilePath} again.");
        }
    }

    // A disk that refuses the sync at close still has every commit in the log, read back at the next open.
    private void TrySyncAll()
    {
        try
        {
            _database.SyncAll();
        }
        catch (SqliteException e)
        {
            _warning($"Preferences in {FilePath} could not be synced to the disk at close ({Describe(e)}); they are kept in its log and read back at the next start.");
        }
    }

    private PreferenceDatabase OpenOrRecover(TimeProvider clock)
    {
        try
        {
            return PreferenceDatabase.Open(FilePath);
        }
        catch (InvalidDataException e)
        {
            RecoveryBackupPath = PreferenceBackup.MoveAside(FilePath, clock.GetLocalNow());
            _warning($"Preferences in {FilePath} could not be read ({e.Message}). " +
                $"The file was moved to {RecoveryBackupPath} and a fresh store was started.");
            return PreferenceDatabase.Open(FilePath);
        }
    }

    /// <summary>In words a player can act on; otherwise the driver's message without its "SQLite Error 13:" prefix.</summary>
    private string Describe(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL } => "the disk is full",
        // A full disk often shows as an I/O error: the shared-memory index or the log cannot grow.
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_IOERR } when IsDiskFull() => "the disk is full",
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_READONLY } => "it is read-only",
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED } => "another program is using it",
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CANTOPEN } => "it cannot be opened (is it a folder, or in a folder that cannot be written?)",
        SqliteException s => s.Message.Split(": ", 2) is [_, string rest] ? rest.TrimEnd('.') : s.Message,
        _ => e.Message,
    };

    private bool IsDiskFull()
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(FilePath)!).AvailableFreeSpace < MinFreeBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static void WriteToStandardError(string message) => Console.Error.WriteLine($"warning: {message}");
}
