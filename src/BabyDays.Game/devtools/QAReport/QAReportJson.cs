using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace VarnelSDKSlim.QAReport;

/// <summary>The report's JSON: fields by their own names in declaration order, enumerations as numbers, levels as two lists.</summary>
public static class QAReportJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new LevelsConverter() },
        TypeInfoResolver = QAReportJsonContext.Default,
    };

    public static string Write(QAReportData i_Data) => JsonSerializer.Serialize(i_Data, TypeInfo<QAReportData>());

    /// <exception cref="JsonException">The text is not a report.</exception>
    public static QAReportData Read(string i_Json) =>
        JsonSerializer.Deserialize(i_Json, TypeInfo<QAReportData>()) ?? throw new JsonException("a report cannot be null");

    internal static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    private sealed class LevelsConverter : JsonConverter<DictionaryLevelNumberLevelInfo>
    {
        public override DictionaryLevelNumberLevelInfo Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            LevelLists lists = JsonSerializer.Deserialize(ref reader, TypeInfo<LevelLists>()) ?? new LevelLists();
            var levels = new DictionaryLevelNumberLevelInfo { keyData = lists.keyData, valueData = lists.valueData };
            levels.OnAfterDeserialize();
            return levels;
        }

        public override void Write(Utf8JsonWriter writer, DictionaryLevelNumberLevelInfo value, JsonSerializerOptions options)
        {
            value.OnBeforeSerialize();
            JsonSerializer.Serialize(writer, new LevelLists { keyData = value.keyData, valueData = value.valueData }, TypeInfo<LevelLists>());
        }
    }

    internal sealed class LevelLists
    {
        public List<int> keyData = [];
        public List<QA_LevelInfo> valueData = [];
    }
}
