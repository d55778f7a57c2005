using System.Text.Json;
using System.Text.Json.Serialization;

namespace BabyDays.Game.Frame;

/// <summary>
/// Enumerations by their exact names only: no numbers, no other casing, no flag lists, so a typo
/// in an ease or a haptic type is caught instead of read as something else.
/// </summary>
internal sealed class StrictEnumConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private static readonly string[] s_Names = Enum.GetNames<T>();
    private static readonly string s_Known = string.Join(", ", s_Names);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String || !TryParse(reader.GetString(), out T value))
        {
            throw new ConfigRuleException($"must be one of the {typeof(T).Name} names: {s_Known}");
        }
        return value;
    }

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? name = reader.GetString();
        if (!TryParse(name, out T value))
        {
            throw new ConfigRuleException($"\"{name}\" is not one of the {typeof(T).Name} names: {s_Known}", i_NamesTheValue: true);
        }
        return value;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WritePropertyName(value.ToString());

    private static bool TryParse(string? i_Name, out T o_Value)
    {
        o_Value = default;
        return i_Name is not null && Array.IndexOf(s_Names, i_Name) >= 0 && Enum.TryParse(i_Name, ignoreCase: false, out o_Value);
    }
}
