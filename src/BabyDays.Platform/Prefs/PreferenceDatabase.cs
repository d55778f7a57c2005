using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace BabyDays.Platform.Prefs;

/// <summary>
/// The open prefs file: one connection and one prepared command per operation, reused for every
/// call. Each write is its own transaction and is synced before it returns.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    // Both survive a kill and a power cut. WAL syncs one file per commit (0.13-0.16 ms a set here);
    // the rollback journal syncs several and measured about 1 ms.
    private const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";

    private const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)";

    private const string ExpectedColumns = "key TEXT 1, type INTEGER 0, value  0";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _read;
    private readonly SqliteCommand _write;
    private readonly SqliteCommand _exists;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;

    private PreferenceDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _read = Prepare("SELECT type, value FROM prefs WHERE key = $key", "$key");
        _write = Prepare(
            "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        _exists = Prepare("SELECT EXISTS (SELECT 1 FROM prefs WHERE key = $key)", "$key");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>Opens or creates the file.</summary>
    /// <exception cref="InvalidDataException">The file is not a prefs store we can read.</exception>
    public static PreferenceDatabase Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The file may have to be moved aside right after a failed open: no pooled handle may keep it.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Read-only checks first: a file we cannot use must reach its backup unchanged.
            CheckReadable(connection);
            Execute(connection, Settings);
            Execute(connection, Schema);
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

    public PreferenceValue Read(string key)
    {
        _read.Parameters[0].Value = key;
        using var row = _read.ExecuteReader();
        return row.Read() ? Decode(row.GetValue(0), row.GetValue(1)) : default;
    }

    public void Write(string key, PreferenceValue value)
    {
        _write.Parameters[0].Value = key;
        _write.Parameters[1].Value = (int)value.Kind;
        _write.Parameters[2].Value = value.Kind == PreferenceKind.String ? value.Text : value.Number;
        _write.ExecuteNonQuery();
    }

    public bool Exists(string key)
    {
        _exists.Parameters[0].Value = key;
        return (long)_exists.ExecuteScalar()! != 0;
    }

    public void Delete(string key)
    {
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    public void Dispose() => _connection.Dispose();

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

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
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
