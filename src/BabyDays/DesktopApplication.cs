using BabyDays.Platform.Host;

namespace BabyDays;

/// <summary>The running game as the desktop sees it: its build flavour, its data folder and the way out.</summary>
internal sealed class DesktopApplication(bool isDevelopmentBuild, string dataFolder) : IApplication
{
    public bool IsDevelopmentBuild { get; } = isDevelopmentBuild;

    public string DataFolder { get; } = dataFolder;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The user's data folder for the game, following the desktop's convention.</summary>
    public static string DefaultDataFolder()
    {
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = string.IsNullOrEmpty(dataHome)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : dataHome;
        return Path.Combine(root, "BabyDays");
    }
}
