using System.Collections;
using System.Reflection;
using System.Text.Json;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Tests.Config;

public class GameConfigLoaderTests
{
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    [Fact]
    public void The_shipped_file_loads_with_every_minigame_and_a_day_of_three_to_five()
    {
        GameConfig config = GameConfigFile.LoadPackaged();

        Assert.Equal(Enum.GetValues<eMiniGames>().Length, config.MiniGames.MiniGameCommon.Count);
        Assert.All(config.MiniGames.MiniGameCommon.Values, common => Assert.False(string.IsNullOrWhiteSpace(common.Hint)));
        Assert.Equal(new Vector2Int(3, 6), config.Levels.MiniGamesPerDayRange);
        Assert.Equal(eCollectableType.Coin, config.HUD.CollectableData[eCollectableType.Coin].Type);
        Assert.StartsWith("https://", config.Menus.GDPR.PrivacyPolicyURL, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_file_writes_a_value_for_every_field()
    {
        using JsonDocument document = JsonDocument.Parse(s_Shipped, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var missing = new List<string>();

        CollectMissing(GameConfigFile.LoadPackaged(), document.RootElement, "$", missing);

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("\"Levels\": {", "\"Levels\": { \"Bouncyness\": 1,", "$.Levels.Bouncyness", "unknown field: LevelsVariablesEditor has no field \"Bouncyness\"")]
    [InlineData("\n  \"Haptics\": {", "\n  \"Hapticss\": {", "$.Hapticss", "unknown field: GameConfig has no field \"Hapticss\" (did you mean \"Haptics\"?)")]
    [InlineData("\"DelayToUpgrade\":", "\"delayToUpgrade\":", "$.Levels.delayToUpgrade", "(did you mean \"DelayToUpgrade\"?)")]
    [InlineData("\"m_DebugMode\": true,", "\"m_DebugMode\": true, \"DebugMode\": true,", "$.Debug.DebugMode", "unknown field: DebugVariablesEditor has no field \"DebugMode\"")]
    [InlineData("\"DelayToUpgrade\": 0.5", "\"DelayToUpgrade\": \"soon\"", "$.Levels.DelayToUpgrade", "must be a finite number, got \"soon\"")]
    [InlineData("\"Hint\": \"Tickle the tummy for a giggle\"", "\"Hint\": null", "$.MiniGames.MiniGameCommon.Tickle.Hint", "must be a string, got null")]
    [InlineData("\"MiniGamesPerDayRange\": [3, 6]", "\"MiniGamesPerDayRange\": [0, 12]", "$.Levels.MiniGamesPerDayRange", "a day must have between 1 and 10 minigames (x inclusive, y exclusive), got [0, 12]")]
    [InlineData("\"MiniGamesPerDayRange\": [3, 6]", "\"MiniGamesPerDayRange\": [5, 5]", "$.Levels.MiniGamesPerDayRange", "got [5, 5]")]
    [InlineData("\"HairColors\": [\"#6B4A32\", \"#E8C98A\", \"#3A2A20\", \"#B86A3C\"]", "\"HairColors\": [\"#6B4A32\"]", "$.GamePlay.HairColors", "needs at least two entries so each day can differ from the last, got 1")]
    [InlineData("\"EyeTextures\": [\"EyesRound\", \"EyesSparkle\", \"EyesSleepy\"]", "\"EyeTextures\": [\"EyesRound\", \" \"]", "$.GamePlay.EyeTextures[1]", "needs a name")]
    [InlineData("\"#F6CBA8\"", "\"pink\"", "$.GamePlay.BodyColors[1]", "a colour must be a \"#RRGGBB\" or \"#RRGGBBAA\" string, got \"pink\"")]
    [InlineData("\"Easing\": \"OutBack\"", "\"Easing\": \"Bouncy\"", "$.GamePlay.DefaultAppearTween.Easing", "must be one of the Ease names: Linear, InSine")]
    [InlineData("\"m_Pop\": \"LightImpact\"", "\"m_Pop\": 4", "$.Haptics.m_Pop", "must be one of the HapticTypes names: Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, got 4")]
    [InlineData("\"DelayToFadeOut\": 0.3", "\"DelayToFadeOut\": -0.3", "$.HUD.DelayToFadeOut", "a duration cannot be negative, got -0.3")]
    [InlineData("\"HintFadeIn\": { \"Duration\": 0.3", "\"HintFadeIn\": { \"Duration\": -1", "$.HUD.HintFadeIn.Duration", "a duration cannot be negative, got -1")]
    [InlineData("\"m_DelayBetweenHaptics\": 0.1", "\"m_DelayBetweenHaptics\": -0.1", "$.Haptics.m_DelayBetweenHaptics", "a duration cannot be negative, got -0.1")]
    [InlineData("\"DragSensitivity\": [1, 1]", "\"DragSensitivity\": [1]", "$.Input.DragSensitivity", "must be written [x, y] with two numbers, got [1]")]
    [InlineData("\"Tickle\": {", "\"Tickles\": {", "$.MiniGames.MiniGameCommon.Tickles", "\"Tickles\" is not one of the eMiniGames names")]
    [InlineData("\"Player\": {},", "", "$.Player", "the Player group is required")]
    [InlineData("\"m_GodMode\": false,", "\"m_GodMode\": false, \"m_GodMode\": true,", "$.Debug.m_GodMode", "the field is written more than once")]
    [InlineData("\"Radius\": 120", "\"Radius\": 120,", "$", "not valid JSON at line")]
    [InlineData("\"Radius\": 120", "\"Radius\": 0", "$.Input.Joystick.Radius", "must be greater than 0, got 0")]
    [InlineData("\"TargetDrag\": 0.4", "\"TargetDrag\": 0", "$.MiniGames.ChangeDiaperGame.TargetDrag", "must be greater than 0, got 0")]
    [InlineData("\"Easing\": \"OutCubic\", \"Delay\": 0.15", "\"Easing\": \"OutCubic\", \"Delay\": -1", "$.MiniGames.ChangeDiaperGame.DiaperPlaceTween.Delay", "a delay cannot be negative, got -1")]
    [InlineData("\"LerpSpeed\": 12", "\"LerpSpeed\": 0", "$.MiniGames.TrashThrowGame.LerpSpeed", "must be greater than 0, got 0")]
    [InlineData("\"DelayToCompleteAfterThrow\": 2.5", "\"DelayToCompleteAfterThrow\": -1", "$.MiniGames.ChangeDiaperGame.DelayToCompleteAfterThrow", "a duration cannot be negative, got -1")]
    [InlineData("\"RemoteConfigUrl\": \"\"", "\"RemoteConfigUrl\": \"ftp://user:secret@example.com/\"", "$.RemoteConfigUrl", "must be empty (no remote configuration) or an absolute https:// address")]
    [InlineData("{ \"Background\": \"RoomComfyCastle_Background\", \"Fill\": \"RoomComfyCastle_Fill\", \"Name\": \"Comfy Castle\" },", "", "$.Levels.UpgradeElements", "needs an entry for every room level from 0 to 8 (9 entries), got 8")]
    [InlineData("\"Fill\": \"RoomPlayNook_Fill\"", "\"Fill\": \"../../etc/passwd\"", "$.Levels.UpgradeElements[1].Fill", "names no known bar art, got \"../../etc/passwd\"")]
    [InlineData("\"ComfortMeterTransitionSpeed\": 1.5", "\"ComfortMeterTransitionSpeed\": 0", "$.Levels.ComfortMeterTransitionSpeed", "must be greater than 0, got 0")]
    [InlineData("{ \"Time\": 1, \"Value\": 4,", "{ \"Time\": 1, \"Value\": 0,", "$.Levels.RequiredComfortToLevelUp[0].Value", "must be greater than 0, got 0")]
    public void A_broken_file_names_the_path_and_the_rule(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.StartsWith($"GameConfig.json: {i_Path}: ", failure.Message, StringComparison.Ordinal);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_minigame_entry_is_named()
    {
        string broken = string.Join('\n', s_Shipped.Split('\n').Where(line => !line.Contains("\"Feeding\": {", StringComparison.Ordinal)));

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal("GameConfig.json: $.MiniGames.MiniGameCommon: every eMiniGames value needs an entry, missing Feeding", failure.Message);
    }

    // Walks the loaded groups beside the file: every public field of every group must be written.
    private static void CollectMissing(object i_Value, JsonElement i_Element, string i_Path, List<string> o_Missing)
    {
        switch (i_Value)
        {
            case IDictionary table:
                foreach (DictionaryEntry entry in table)
                {
                    CollectMissing(entry.Value!, i_Element.GetProperty(entry.Key.ToString()!), $"{i_Path}.{entry.Key}", o_Missing);
                }
                return;
            case IList list:
                for (int i = 0; i < list.Count; i++)
                {
                    CollectMissing(list[i]!, i_Element[i], $"{i_Path}[{i}]", o_Missing);
                }
                return;
        }
        if (i_Element.ValueKind != JsonValueKind.Object)
        {
            return;
        }
        foreach (FieldInfo field in i_Value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(SceneObject))
            {
                continue;
            }
            if (i_Element.TryGetProperty(field.Name, out JsonElement child))
            {
                CollectMissing(field.GetValue(i_Value)!, child, $"{i_Path}.{field.Name}", o_Missing);
            }
            else
            {
                o_Missing.Add($"{i_Path}.{field.Name}");
            }
        }
    }
}
