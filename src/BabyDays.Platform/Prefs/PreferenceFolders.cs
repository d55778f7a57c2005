namespace BabyDays.Platform.Prefs;

/// <summary>Where a desktop application keeps its data when no folder is given.</summary>
public static class PreferenceFolders
{
    /// <summary><c>$XDG_DATA_HOME/<paramref name="appFolderName"/></c>, else <c>~/.local/share/<paramref name="appFolderName"/></c>.</summary>
    public static string DefaultDataFolder(string appFolderName) =>
        DefaultDataFolder(
            appFolderName,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    // The XDG rules say a relative XDG_DATA_HOME is invalid and is to be ignored.
    internal static string DefaultDataFolder(string appFolderName, string? xdgDataHome, string home)
    {
        string dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, appFolderName);
    }
}
