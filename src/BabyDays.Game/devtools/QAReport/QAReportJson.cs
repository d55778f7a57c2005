using System.Text.Json;
using System.Text.Json.Serialization;

namespace VarnelSDKSlim.QAReport;

/// <summary>The report's JSON: fields by their own names in declaration order, enumerations as numbers, levels as two lists.</summary>
public static class QAReportJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new LevelsConverter() },
    };

    public static string Write(QAReportData i_Data) => JsonSerializer.Serialize(i_Data, Options);

    /// <exception cref="JsonException">The text is not a report.</exception>
    public static QAReportData Read(string i_Json) =>
        JsonSerializer.Deserialize<QAReportData>(i_Json, Options) ?? throw new JsonException("a report cannot be null");

    private sealed class LevelsConverter : JsonConverter<DictionaryLevelNumberLevelInfo>
    {
        public override DictionaryLevelNumberLevelInfo Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            Lists lists = JsonSerializer.Deserialize<Lists>(ref reader, options) ?? new Lists();
            var levels = new DictionaryLevelNumberLevelInfo { keyData = lists.keyData, valueData = lists.valueData };
            levels.OnAfterDeserialize();
            return levels;
        }

        public override void Write(Utf8JsonWriter writer, DictionaryLevelNumberLevelInfo value, JsonSerializerOptions options)
        {
            value.OnBeforeSerialize();
            JsonSerializer.Serialize(writer, new Lists { keyData = value.keyData, valueData = value.valueData }, options);
        }

        private sealed class Lists
        {
            public List<int> keyData = [];
            public List<QA_LevelInfo> valueData = [];
        }
    }
}
