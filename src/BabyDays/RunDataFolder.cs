using BabyDays.Platform.Host;

namespace BabyDays;

/// <summary>
/// The data folder of one run: the one named on the command line, else a fresh temporary folder
/// for scripted runs (so a bot never plays into the player's save), removed when the run ends,
/// else the player's own.
/// </summary>
internal sealed class RunDataFolder : IDisposable
{
    private RunDataFolder(string path, bool isTemporary)
    {
        Path = path;
        IsTemporary = isTemporary;
    }

    public string Path { get; }

    public bool IsTemporary { get; }

    /// <summary>Throws <see cref="InvalidOperationException"/> when the player's folder has no home to live in.</summary>
    public static RunDataFolder Choose(LaunchOptions options, string appFolderName)
    {
        if (options.DataDir is not null)
        {
            return new RunDataFolder(options.DataDir, isTemporary: false);
        }
        if (options.IsScripted)
        {
            return new RunDataFolder(Directory.CreateTempSubdirectory(appFolderName + "-run-").FullName, isTemporary: true);
        }
        return new RunDataFolder(AppFolders.DataFolder(appFolderName), isTemporary: false);
    }

    public void Dispose()
    {
        if (IsTemporary && Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
