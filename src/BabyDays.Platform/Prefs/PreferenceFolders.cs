namespace BabyDays.Platform.Prefs;

/// <summary>Where the desktop game keeps its data when no folder is given.</summary>
public static class PreferenceFolders
{
    public const string AppFolderName = "baby-days";

    /// <summary><c>$XDG_DATA_HOME/baby-days</c>, else <c>~/.local/share/baby-days</c>.</summary>
    public static string DefaultDataFolder() =>
        DefaultDataFolder(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    // The XDG rules say a relative XDG_DATA_HOME is invalid and is to be ignored.
    internal static string DefaultDataFolder(string? xdgDataHome, string home)
    {
        string dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }
}
