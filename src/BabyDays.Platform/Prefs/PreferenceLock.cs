namespace BabyDays.Platform.Prefs;

/// <summary>
/// An exclusive lock file beside the save, held while the store is open: a second copy of the
/// game on the same folder is refused instead of overwriting the first one's progress. The system
/// drops the lock when the process ends, however it ends, so a killed game never locks itself out.
/// </summary>
internal sealed class PreferenceLock : IDisposable
{
    private readonly FileStream _held;

    private PreferenceLock(FileStream held) => _held = held;

    // What a refused exclusive open reports: EWOULDBLOCK from flock on Linux and on macOS, a sharing violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    /// <exception cref="PreferenceStoreException">The lock file cannot be made, or another process holds it.</exception>
    public static PreferenceLock Take(string savePath)
    {
        string lockPath = savePath + ".lock";
        try
        {
            return new PreferenceLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            throw new PreferenceStoreException(savePath, "another copy of the game is using it; close that one first", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreException(savePath, $"its lock file '{lockPath}' cannot be created ({e.Message})", e);
        }
    }

    public void Dispose() => _held.Dispose();
}
