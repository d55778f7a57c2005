using System.Text.Json.Serialization;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.RemoteSettings;

public class GameDataRemoteSettingsTests
{
    /// <summary>
    /// The "nine" case shows that the text is applied as a whole: its Name is valid, but the bad
    /// Lives makes both fields keep their configured values. Unknown names, in contrast, do not
    /// spoil the rest.
    /// </summary>
    [Theory]
    [InlineData(null, 5, "configured", 0)]
    [InlineData("""{ "Name": "remote" }""", 5, "remote", 1)]
    [InlineData("""{ "Lives": 9, "Name": "remote", "Unknown": true }""", 9, "remote", 1)]
    [InlineData("""{ "Lives": "nine", "Name": "remote" }""", 5, "configured", 0)]
    [InlineData("""{ "Lives": null }""", 5, "configured", 0)]
    [InlineData("""{ "Lives": 9 """, 5, "configured", 0)]
    [InlineData("""[ 9 ]""", 5, "configured", 0)]
    public void Json_overwrites_the_fields_it_names_over_the_configured_values_or_nothing_at_all(string? i_Json, int i_Lives, string i_Name, int i_Changes)
    {
        int changes = 0;
        var data = new Difficulty();

        data.Init(i_Json, () => changes++);

        Assert.Equal(i_Lives, data.Lives);
        Assert.Equal(i_Name, data.Name);
        // No case names Steps, and LoadFromGameConfiguration does not set it, so the initial list
        // must stay.
        Assert.Equal([1, 2], data.Steps);
        Assert.Equal(i_Changes, changes);
    }

    [Fact]
    public void The_json_texts_carry_the_record_to_a_copy()
    {
        var original = new Difficulty { Lives = 4, Name = "copied", Steps = [3, 1] };
        var copy = new Difficulty();

        // Compact text goes in through the pretty property, so the setter must accept either
        // layout. The list must replace the copy's own [1, 2], not add to it.
        copy.SettingsJsonParsedPretty = original.SettingsJsonParsedNonPretty;

        Assert.Equal(original.SettingsJsonParsedPretty, copy.SettingsJsonParsedPretty);
        Assert.Contains('\n', copy.SettingsJsonParsedPretty);
        Assert.Equal("""{"Lives":4,"Name":"copied","Steps":[3,1]}""", copy.SettingsJsonParsedNonPretty);
    }

    internal sealed class Difficulty() : GameDataRemoteSettingsBase(DifficultyJson.Default)
    {
        public int Lives;
        public string Name = string.Empty;
        public List<int> Steps = [1, 2];

        public override void LoadFromGameConfiguration()
        {
            Lives = 5;
            Name = "configured";
        }
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameDataRemoteSettingsTests.Difficulty))]
internal sealed partial class DifficultyJson : JsonSerializerContext;
