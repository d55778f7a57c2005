namespace BabyDays.Platform.Host;

/// <summary>The running application; a quit raises a flag that the host loop honours.</summary>
public sealed class HostApplication(bool isDevelopmentBuild, string dataFolder) : IApplication
{
    public bool IsDevelopmentBuild { get; } = isDevelopmentBuild;

    public string DataFolder { get; } = dataFolder;

    /// <inheritdoc/>
    public string GraphicsDevice { get; set; } = "";

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
