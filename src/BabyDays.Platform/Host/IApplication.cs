namespace BabyDays.Platform.Host;

/// <summary>Facts about the running application and the way out of it.</summary>
public interface IApplication
{
    /// <summary>Developer tools are on only in a development build.</summary>
    bool IsDevelopmentBuild { get; }

    /// <summary>The folder the game's own data lives in (preferences, records).</summary>
    string DataFolder { get; }

    /// <summary>The graphics device, then ", " and its API with the version, as the driver names them; empty until a window opens.</summary>
    string GraphicsDevice { get; }

    bool QuitRequested { get; }

    void Quit();
}
