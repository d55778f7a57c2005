using System.Text.Json;
using System.Text.Json.Serialization;

namespace BabyDays.Game.Frame;

/// <summary>Every text of the file is short: names, hints, addresses. A runaway value is refused before anything holds it.</summary>
internal sealed class BoundedStringJsonConverter : JsonConverter<string>
{
    public const int MaxLength = 2048;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException();
        }
        // Measured before it is decoded: the raw length bounds the text, escapes only shorten it.
        int rawLength = reader.HasValueSequence ? (int)Math.Min(reader.ValueSequence.Length, int.MaxValue) : reader.ValueSpan.Length;
        string? text = rawLength <= MaxLength * 6 ? reader.GetString() : null;
        if (text is null || text.Length > MaxLength)
        {
            throw new ConfigRuleException($"a text may be at most {MaxLength} characters long, got {text?.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "far more"}", i_NamesTheValue: true);
        }
        return text;
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
