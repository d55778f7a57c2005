/*
 * Converts an AnimationCurve to and from a JSON array of key objects. Read walks the array and
 * hands its elements to ReadKey, which sorts the fields into four slots through SlotOf, so they
 * may come in any order. A broken rule ends the read with an exception, so no partial curve comes
 * out. Write emits all four fields of a key, tangents of 0 included.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Frame;

/// <summary>A curve is its list of keys: [{ "Time": 1, "Value": 4, "InTangent": 1, "OutTangent": 1 }, …]; tangents default to 0.</summary>
internal sealed class AnimationCurveJsonConverter : JsonConverter<AnimationCurve>
{
    private const string k_KeyShape = "each curve key is { \"Time\", \"Value\", \"InTangent\", \"OutTangent\" } with numbers, Time and Value required";

    public override AnimationCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new ConfigRuleException("a curve must be a list of keys");
        }
        var keys = new List<Keyframe>();
        // ReadKey leaves the reader on the key's closing brace, so the next Read lands on the
        // following key or the end of the array.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            keys.Add(ReadKey(ref reader));
        }
        if (keys.Count == 0)
        {
            throw new ConfigRuleException("a curve needs at least one key");
        }
        return new AnimationCurve(keys.ToArray());
    }

    public override void Write(Utf8JsonWriter writer, AnimationCurve value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (Keyframe key in value.Keys)
        {
            writer.WriteStartObject();
            writer.WriteNumber(nameof(Keyframe.Time), key.Time);
            writer.WriteNumber(nameof(Keyframe.Value), key.Value);
            writer.WriteNumber(nameof(Keyframe.InTangent), key.InTangent);
            writer.WriteNumber(nameof(Keyframe.OutTangent), key.OutTangent);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    private static Keyframe ReadKey(ref Utf8JsonReader i_Reader)
    {
        if (i_Reader.TokenType != JsonTokenType.StartObject)
        {
            throw new ConfigRuleException(k_KeyShape);
        }
        Span<float> values = stackalloc float[4];
        // Tells a field that was left out from one written as 0, and lets a second occurrence be
        // refused.
        Span<bool> seen = stackalloc bool[4];
        while (i_Reader.Read() && i_Reader.TokenType == JsonTokenType.PropertyName)
        {
            int slot = SlotOf(i_Reader.GetString());
            // The order matters: slot must be known before it indexes, and Read must step from the
            // name to its value before the number is taken.
            if (slot < 0 || seen[slot] || !i_Reader.Read() || !i_Reader.TryGetSingle(out values[slot]) || !float.IsFinite(values[slot]))
            {
                throw new ConfigRuleException(k_KeyShape);
            }
            seen[slot] = true;
        }
        // Slots 0 and 1 are Time and Value: a key with Time alone is refused, one with both
        // passes.
        if (!seen[0] || !seen[1])
        {
            throw new ConfigRuleException(k_KeyShape);
        }
        return new Keyframe(values[0], values[1], values[2], values[3]);
    }

    private static int SlotOf(string? i_Name) => i_Name switch
    {
        nameof(Keyframe.Time) => 0,
        nameof(Keyframe.Value) => 1,
        nameof(Keyframe.InTangent) => 2,
        nameof(Keyframe.OutTangent) => 3,
        _ => -1,
    };
}
