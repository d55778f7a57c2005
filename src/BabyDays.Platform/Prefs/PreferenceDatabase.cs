using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace BabyDays.Platform.Prefs;

/// <summary>
/// The open prefs file: one connection, read whole once at open, written in batches that are
/// each one transaction. A commit reaches the operating system, not the disk, before it returns:
/// it survives the process dying. <see cref="PreferenceSyncer"/> syncs it later, off the main thread.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    // WAL with NORMAL syncs nothing at commit, so a set never waits for the disk; the log stays
    // consistent through a kill. Copying the log back is left to the syncer's thread, never a commit.
    private const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;";

    private const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value);" +
        "CREATE TABLE IF NOT EXISTS store (name TEXT PRIMARY KEY NOT NULL, value)";

    // A real commit at every open: a file that opens but cannot take a write is found before play starts.
    private const string WriteProbe = "INSERT OR REPLACE INTO store (name, value) VALUES ('last_opened', CAST(strftime('%s', 'now') AS INTEGER))";

    private const string ExpectedColumns = "key TEXT 1, type INTEGER 0, value  0";

    // Another program holding the file gets one second, not the driver's default thirty.
    private const int BusyTimeoutSeconds = 1;

    private readonly SqliteConnection _connection;
    private readonly sqlite3 _handle;

    // Statements prepared once and stepped through the driver's raw layer: a write in play then
    // allocates nothing, where a command would allocate a reader and boxes on every set.
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _rollback;
    private readonly sqlite3_stmt _write;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;

    private PreferenceDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _handle = connection.Handle!;
        // The raw layer bypasses the driver's own waiting on a busy file.
        raw.sqlite3_busy_timeout(_handle, BusyTimeoutSeconds * 1000);
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _write = Prepare(
            "INSERT INTO prefs (key, type, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value");
        _delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>Opens or creates the file and proves it can be written.</summary>
    /// <exception cref="InvalidDataException">The file is not a prefs store we can read.</exception>
    /// <exception cref="SqliteException">The file cannot be opened or written (no room, read-only, busy, not a file).</exception>
    public static PreferenceDatabase Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The file may have to be moved aside right after a failed open: no pooled handle may keep it.
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // Read-only checks first: a file we cannot use must reach its backup unchanged.
            CheckReadable(connection);
            Execute(connection, Settings);
            Execute(connection, Schema);
            Execute(connection, WriteProbe);
            return new PreferenceDatabase(connection);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            connection.Dispose();
            throw new InvalidDataException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Every value the file holds; rows this code did not write are left out.</summary>
    public Dictionary<string, PreferenceValue> ReadAll()
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            PreferenceValue value = Decode(rows.GetValue(1), rows.GetValue(2));
            if (value.Kind != PreferenceKind.None && rows.GetValue(0) is string key)
            {
                values[key] = value;
            }
        }
        return values;
    }

    /// <summary>
    /// Writes the changes as one transaction: after a crash the file holds all of them or none.
    /// The empty value deletes its key; <paramref name="clearFirst"/> deletes every key before.
    /// </summary>
    /// <exception cref="SqliteException">The disk refused the changes; the file is as it was.</exception>
    public void WriteAll(bool clearFirst, Dictionary<string, PreferenceValue> changes)
    {
        Step(_begin);
        try
        {
            if (clearFirst)
            {
                Step(_deleteAll);
            }
            foreach ((string key, PreferenceValue value) in changes)
            {
                Write(key, value);
            }
            Step(_commit);
        }
        catch (SqliteException)
        {
            // Nothing to undo when the failure already ended the transaction.
            raw.sqlite3_step(_rollback);
            raw.sqlite3_reset(_rollback);
            throw;
        }
    }

    /// <summary>Copies the whole log into the file, syncs it and empties the log: for the close, where waiting is fine.</summary>
    public void SyncAll() => Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");

    public void Dispose()
    {
        // Finalised first: a statement left open would keep the file open past the close.
        foreach (sqlite3_stmt statement in new[] { _begin, _commit, _rollback, _write, _delete, _deleteAll })
        {
            statement.Dispose();
        }
        _connection.Dispose();
    }

    private static void CheckReadable(SqliteConnection connection)
    {
        string check = Scalar(connection, "PRAGMA quick_check");
        if (check != "ok")
        {
            throw new InvalidDataException($"integrity check failed: {check}");
        }

        string columns = Scalar(connection,
            "SELECT group_concat(name || ' ' || type || ' ' || pk, ', ') FROM pragma_table_info('prefs')");
        if (columns != "" && columns != ExpectedColumns)
        {
            throw new InvalidDataException($"the prefs table has columns ({columns}), expected ({ExpectedColumns})");
        }
    }

    // A row this code did not write (unknown type, wrong storage class, over-long text) reads as absent.
    private static PreferenceValue Decode(object type, object value) => (type, value) switch
    {
        ((long)PreferenceKind.Int, long number) when number is >= int.MinValue and <= int.MaxValue =>
            PreferenceValue.FromInt((int)number),
        ((long)PreferenceKind.Float, long bits) when bits is >= int.MinValue and <= int.MaxValue =>
            PreferenceValue.FromFloat(BitConverter.Int32BitsToSingle((int)bits)),
        ((long)PreferenceKind.String, string text) when PreferenceLimits.FitsStringLimit(text) =>
            PreferenceValue.FromString(text),
        _ => default,
    };

    private void Write(string key, PreferenceValue value)
    {
        sqlite3_stmt statement = value.Kind == PreferenceKind.None ? _delete : _write;
        BindText(statement, 1, key);
        if (value.Kind != PreferenceKind.None)
        {
            Check(raw.sqlite3_bind_int64(statement, 2, (int)value.Kind));
            if (value.Kind == PreferenceKind.String)
            {
                BindText(statement, 3, value.Text!);
            }
            else
            {
                Check(raw.sqlite3_bind_int64(statement, 3, value.Number));
            }
        }
        Step(statement);
    }

    // Bound straight from the string's characters; an empty span would bind NULL, so "" goes the copying way.
    private void BindText(sqlite3_stmt statement, int index, string text) =>
        Check(text.Length == 0 ? raw.sqlite3_bind_text(statement, index, "") : raw.sqlite3_bind_text16(statement, index, text.AsSpan()));

    private void Step(sqlite3_stmt statement)
    {
        int result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != raw.SQLITE_DONE)
        {
            SqliteException.ThrowExceptionForRC(result, _handle);
        }
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, _handle);
        }
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_handle, sql, out sqlite3_stmt statement));
        return statement;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar()) ?? "";
    }
}
