namespace BabyDays.Game.Frame;

/// <summary>The configuration file breaks a rule: start-up stops with a message naming the value and the rule.</summary>
public sealed class GameConfigException(string i_JsonPath, string i_Rule)
    : Exception($"{GameConfigLoader.FileName}: {i_JsonPath}: {i_Rule}")
{
    /// <summary>Where in the file, as a JSON path ("$.Levels.MiniGamesPerDayRange").</summary>
    public string JsonPath { get; } = i_JsonPath;

    public string Rule { get; } = i_Rule;
}
