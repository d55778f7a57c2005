namespace BabyDays.Platform.Host;

/// <summary>Where a desktop application keeps its data and its log, by each platform's own rule.</summary>
public static class AppFolders
{
    /// <summary>
    /// The data folder: <c>$XDG_DATA_HOME</c> or <c>~/.local/share</c> on Linux, the local
    /// application data folder on Windows and macOS. Throws when the user has no home to put it in.
    /// </summary>
    public static string DataFolder(string appFolderName) =>
        DataFolder(appFolderName, Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>The log folder: <c>$XDG_STATE_HOME</c> or <c>~/.local/state</c> on Linux, beside the data elsewhere.</summary>
    public static string StateFolder(string appFolderName) => OperatingSystem.IsLinux()
        ? StateFolder(appFolderName, Environment.GetEnvironmentVariable("XDG_STATE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify))
        : Path.Combine(DataFolder(appFolderName), "logs");

    // An empty answer means no home: a relative path would put the save wherever the game was started from.
    internal static string DataFolder(string appFolderName, string localApplicationData) =>
        string.IsNullOrEmpty(localApplicationData)
            ? throw NoHome("data")
            : Path.Combine(localApplicationData, appFolderName);

    // The XDG rules say a relative XDG_STATE_HOME is invalid and is to be ignored.
    internal static string StateFolder(string appFolderName, string? xdgStateHome, string home)
    {
        if (!string.IsNullOrEmpty(xdgStateHome) && Path.IsPathFullyQualified(xdgStateHome))
        {
            return Path.Combine(xdgStateHome, appFolderName);
        }
        return string.IsNullOrEmpty(home) ? throw NoHome("log") : Path.Combine(home, ".local", "state", appFolderName);
    }

    private static InvalidOperationException NoHome(string what) =>
        new($"no home folder to keep the {what} in: set HOME, or pass --data-dir DIR.");
}
