using BabyDays.Game.Frame;
using BabyDays.Platform.Prefs;

namespace BabyDays.Game.Hosting;

public sealed class GameRunnerOptions
{
    /// <summary>Where the preference store lives; null = a fresh temporary folder owned by the runner.</summary>
    public string? DataDir { get; init; }

    public int Seed { get; init; } = 1;

    public bool IsDevelopmentBuild { get; init; } = true;

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>A bot plays the game through the scripted pointer.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The configuration the run plays with; null = the built-in defaults.</summary>
    public GameConfig? Config { get; init; }

    /// <summary>Stands between the game and its store, for a benchmark that times what the game asks of it; null = the store itself.</summary>
    public Func<IPreferenceStore, IPreferenceStore>? WrapPrefs { get; init; }

    /// <summary>
    /// Runs every time the runner opens a game (at start and after each restart), with that game
    /// current and before its scene is built: the place to install stand-ins and hear notifications
    /// from the very first frame.
    /// </summary>
    public Action? Prepare { get; init; }
}
