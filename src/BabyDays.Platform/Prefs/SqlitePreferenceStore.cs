namespace BabyDays.Platform.Prefs;

/// <summary>
/// The desktop preference store: one SQLite file, <see cref="FileName"/>, in the data folder.
/// Every set is on disk when it returns, so a crash or a kill loses nothing that was set.
/// A file that cannot be read is moved aside to a dated backup and a fresh store is started.
/// Reads come from memory once a key has been read or written, so a game reading a setting every
/// frame neither queries the file nor allocates; the store assumes it is the file's only writer.
/// Use from one thread.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStoreBase, IDisposable
{
    public const string FileName = "prefs.db";

    private readonly PreferenceDatabase _database;

    /// <summary>What the file holds for each key seen so far; a missing key is held as the empty value.</summary>
    private readonly Dictionary<string, PreferenceValue> _known = new(StringComparer.Ordinal);

    /// <param name="dataFolder">Created if missing.</param>
    /// <param name="warning">Hears about a recovered store; standard error when not given.</param>
    /// <param name="clock">Dates the backup name.</param>
    public SqlitePreferenceStore(string dataFolder, Action<string>? warning = null, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, FileName);
        _database = OpenOrRecover(warning ?? WriteToStandardError, clock ?? TimeProvider.System);
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved when this store opened; null when it opened cleanly.</summary>
    public string? RecoveryBackupPath { get; private set; }

    public void Dispose() => _database.Dispose();

    private protected override PreferenceValue ReadValue(string key)
    {
        if (!_known.TryGetValue(key, out PreferenceValue value))
        {
            value = _database.Read(key);
            _known[key] = value;
        }
        return value;
    }

    // Memory follows the file only once the file has taken the change.
    private protected override void WriteValue(string key, PreferenceValue value)
    {
        _database.Write(key, value);
        _known[key] = value;
    }

    private protected override bool Contains(string key) =>
        _known.TryGetValue(key, out PreferenceValue value) ? value.Kind != PreferenceKind.None : _database.Exists(key);

    private protected override void Remove(string key)
    {
        _database.Delete(key);
        _known[key] = default;
    }

    private protected override void RemoveAll()
    {
        _database.DeleteAll();
        _known.Clear();
    }

    private PreferenceDatabase OpenOrRecover(Action<string> warning, TimeProvider clock)
    {
        try
        {
            return PreferenceDatabase.Open(FilePath);
        }
        catch (InvalidDataException e)
        {
            RecoveryBackupPath = PreferenceBackup.MoveAside(FilePath, clock.GetLocalNow());
            warning($"Preferences in {FilePath} could not be read ({e.Message}). " +
                $"The file was moved to {RecoveryBackupPath} and a fresh store was started.");
            return PreferenceDatabase.Open(FilePath);
        }
    }

    private static void WriteToStandardError(string message) => Console.Error.WriteLine($"warning: {message}");
}
