using Microsoft.Data.Sqlite;

namespace BabyDays.Platform.Prefs;

/// <summary>
/// Makes committed writes safe against a power cut off the main thread: a background thread, on
/// its own connection, copies the write-ahead log into the file and syncs both, a short while after
/// the writes that asked for it. Commits themselves only reach the operating system, which keeps
/// them if the process dies.
/// </summary>
internal sealed class PreferenceSyncer : IDisposable
{
    /// <summary>Writes close together (a day's end, coins landing one by one) share one sync.</summary>
    public static readonly TimeSpan GatherTime = TimeSpan.FromMilliseconds(500);

    private readonly string _path;
    private readonly Thread _thread;
    private readonly AutoResetEvent _requested = new(false);
    private readonly ManualResetEventSlim _stopping = new(false);

    public PreferenceSyncer(string path)
    {
        _path = path;
        _thread = new Thread(Run) { IsBackground = true, Name = "prefs sync", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Asks for a sync soon; returns at once and allocates nothing.</summary>
    public void Request() => _requested.Set();

    /// <summary>Stops the thread; the store syncs what is left itself as it closes.</summary>
    public void Dispose()
    {
        _stopping.Set();
        _requested.Set();
        _thread.Join();
        _requested.Dispose();
        _stopping.Dispose();
    }

    private void Run()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = _path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        while (true)
        {
            _requested.WaitOne();
            // A stop during the gathering time still syncs: the close that follows only tidies up.
            _stopping.Wait(GatherTime);
            if (_stopping.IsSet)
            {
                return;
            }
            Sync(connection);
        }
    }

    // Passive: the main thread's writers never wait for it. A failed sync leaves the log as it was,
    // kill-safe, for the next one; a disk that refuses writes is reported by the commits themselves.
    private void Sync(SqliteConnection connection)
    {
        try
        {
            if (connection.State != System.Data.ConnectionState.Open)
            {
                connection.Open();
            }
            using SqliteCommand checkpoint = connection.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            checkpoint.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
        }
    }
}
