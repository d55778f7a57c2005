using BabyDays.Game.Frame;

namespace BabyDays.Game.Content;

/// <summary>The game's configuration file, read by <see cref="GameConfigLoader"/> and checked against the limits of the assembled game.</summary>
public static class GameConfigFile
{
    /// <summary>The reader, built once: its metadata is worked out on first use and kept.</summary>
    public static GameConfigJson Format { get; } = new(GameConfigJsonContext.Default);

    public static void InstallForRun(GameConfig? i_Config = null) => GameConfigLoader.InstallForRun(Format, GameConfigValidator.Validate, i_Config);

    public static GameConfig LoadPackaged() => GameConfigLoader.LoadPackaged(Format, GameConfigValidator.Validate);

    public static GameConfig Load(string i_Json) => GameConfigLoader.Load(i_Json, Format, GameConfigValidator.Validate);
}
