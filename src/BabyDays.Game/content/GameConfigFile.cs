using BabyDays.Game.Frame;

namespace BabyDays.Game.Content;

/// <summary>The game's configuration file, read by <see cref="GameConfigLoader"/> and checked against the limits of the assembled game.</summary>
public static class GameConfigFile
{
    public static void InstallForRun(GameConfig? i_Config = null) => GameConfigLoader.InstallForRun(GameConfigValidator.Validate, i_Config);

    public static GameConfig LoadPackaged() => GameConfigLoader.LoadPackaged(GameConfigValidator.Validate);

    public static GameConfig Load(string i_Json) => GameConfigLoader.Load(i_Json, GameConfigValidator.Validate);
}
