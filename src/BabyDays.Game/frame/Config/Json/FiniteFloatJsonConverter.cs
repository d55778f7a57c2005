using System.Text.Json;
using System.Text.Json.Serialization;

namespace BabyDays.Game.Frame;

/// <summary>The reader would take 1e400 as infinity; no tunable of the game means that.</summary>
internal sealed class FiniteFloatJsonConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out float value) || !float.IsFinite(value))
        {
            throw new ConfigRuleException("must be a finite number");
        }
        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
