using System.Reflection;
using System.Text.Json;

namespace BabyDays.Game.Frame;

/// <summary>
/// Reads GameConfig.json, packaged inside the game, strictly: a broken file stops start-up with a
/// <see cref="GameConfigException"/> that names the JSON path and the rule.
/// <para>
/// Format: every group and field by its exact name; enumerations (eases, haptic types) by their
/// names; colours as "#RRGGBB" or "#RRGGBBAA"; vectors as arrays, [x, y] or [x, y, z]; curves as
/// lists of keys { "Time", "Value", "InTangent", "OutTangent" }; // comments are allowed.
/// </para>
/// <para>
/// The groups and the limits of the values belong to the game built on top, so the caller hands in
/// the file's metadata and the check that runs once the file is read.
/// </para>
/// </summary>
public static class GameConfigLoader
{
    public const string FileName = "GameConfig.json";

    private const string k_ResourceName = "BabyDays.Game.GameConfig.json";

    /// <summary>
    /// Gives a new run its own configuration, read afresh from the package: the haptics gate and
    /// the loop-buttons switch change while playing and must not carry over from an earlier run.
    /// A test may hand in a configuration of its own instead.
    /// </summary>
    public static void InstallForRun(GameConfigJson i_Format, Action<GameConfig> i_Validate, GameConfig? i_Config = null)
    {
        GameConfig.Loader = () => LoadPackaged(i_Format, i_Validate);
        GameConfig.SetInstance(i_Config);
        _ = GameConfig.Instance;
    }

    public static GameConfig LoadPackaged(GameConfigJson i_Format, Action<GameConfig> i_Validate) => Load(ReadPackagedText(), i_Format, i_Validate);

    public static GameConfig Load(string i_Json, GameConfigJson i_Format, Action<GameConfig> i_Validate)
    {
        using JsonDocument document = Parse(i_Json);
        GameConfig config = Read(document.RootElement, i_Format);
        RequireGroups(document.RootElement);
        i_Validate(config);
        TypeCollectablesByKey(config);
        return config;
    }

    internal static string ReadPackagedText()
    {
        using Stream? stream = typeof(GameConfigLoader).Assembly.GetManifestResourceStream(k_ResourceName)
            ?? throw new GameConfigException("$", "the file is missing from the game's package");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static JsonDocument Parse(string i_Json)
    {
        try
        {
            return JsonDocument.Parse(i_Json, GameConfigJson.DocumentOptions);
        }
        catch (JsonException broken)
        {
            string reason = broken.Message.Split(" LineNumber:")[0];
            throw new GameConfigException("$", $"not valid JSON at line {broken.LineNumber + 1}, column {broken.BytePositionInLine + 1}: {reason}");
        }
    }

    private static GameConfig Read(JsonElement i_Root, GameConfigJson i_Format)
    {
        try
        {
            return i_Root.Deserialize(i_Format.Root)
                ?? throw new GameConfigException("$", ConfigFailure.WithValue("the file must hold one object with the configuration groups", i_Root));
        }
        catch (JsonException refused)
        {
            throw ConfigFailure.Describe(refused, i_Root, i_Format.Root);
        }
    }

    // A group left out would silently fall back to bare defaults, so every group must be written.
    private static void RequireGroups(JsonElement i_Root)
    {
        foreach (FieldInfo group in typeof(GameConfig).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (!i_Root.TryGetProperty(group.Name, out _))
            {
                throw new GameConfigException($"$.{group.Name}", $"the {group.Name} group is required");
            }
        }
    }

    // The key decides each collectable's type, as the asset editor did, so the two never disagree.
    private static void TypeCollectablesByKey(GameConfig i_Config)
    {
        foreach ((eCollectableType type, CollectableData data) in i_Config.HUD.CollectableData)
        {
            data.Type = type;
        }
    }
}
