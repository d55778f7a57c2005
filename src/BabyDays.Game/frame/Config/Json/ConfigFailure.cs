/*
 * Turns a JsonException into a GameConfigException that carries the path and a readable rule.
 * Describe splits the path into segments, looks the value up in the parsed document and picks the
 * wording: a ConfigRuleException brings its own rule, other failures are explained by
 * DescribeRefusal from the schema. A lookup that misses yields null, and the message then goes
 * without the value.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace BabyDays.Game.Frame;

/// <summary>Puts a refusal of the reader into the file's own words: the path of the value and the rule it breaks.</summary>
internal static class ConfigFailure
{
    private const int k_MaxShownLength = 60;

    public static GameConfigException Describe(JsonException i_Failure, JsonElement i_Root, JsonTypeInfo i_Schema)
    {
        // Without a path the failure is reported at the root, whose segment list is empty.
        string path = i_Failure.Path ?? "$";
        List<JsonPathSegment> segments = JsonPathSegment.Parse(path);
        JsonElement? value = Find(i_Root, segments);
        // Rules that quote their own text must be matched before the general ConfigRuleException
        // arm, which would take them too.
        string rule = i_Failure switch
        {
            ConfigRuleException { NamesTheValue: true } named => named.Message,
            ConfigRuleException broken => WithValue(broken.Message, value),
            _ => DescribeRefusal(i_Root, i_Schema, segments, value),
        };
        return new GameConfigException(path, rule);
    }

    /// <summary>A rule followed by what the file holds there.</summary>
    public static string WithValue(string i_Rule, JsonElement? i_Value) => i_Value is JsonElement value ? $"{i_Rule}, got {Show(value)}" : i_Rule;

    private static string DescribeRefusal(JsonElement i_Root, JsonTypeInfo i_Schema, List<JsonPathSegment> i_Path, JsonElement? i_Value)
    {
        // Tested before the schema: a repeated field is a known one, so it would otherwise be
        // explained as a value of the wrong type.
        if (IsRepeated(i_Root, i_Path))
        {
            return "the field is written more than once";
        }
        JsonTypeInfo? expected = ConfigSchema.Resolve(i_Schema, i_Path, out JsonTypeInfo owner);
        if (expected is not null)
        {
            return WithValue(ConfigSchema.Expectation(expected), i_Value);
        }
        // Resolve returns null only from inside its loop over the segments, so the path has a last
        // one here; an index has no name, hence the fallback.
        string name = i_Path[^1].Name ?? "";
        string? meant = ConfigSchema.Suggestion(owner, name);
        string hint = meant is null ? "" : $" (did you mean \"{meant}\"?)";
        return $"unknown field: {owner.Type.Name} has no field \"{name}\"{hint}";
    }

    private static JsonElement? Find(JsonElement i_Root, List<JsonPathSegment> i_Path)
    {
        JsonElement current = i_Root;
        foreach (JsonPathSegment segment in i_Path)
        {
            JsonElement? next = Step(current, segment);
            if (next is null)
            {
                return null;
            }
            current = next.Value;
        }
        return current;
    }

    private static JsonElement? Step(JsonElement i_Element, JsonPathSegment i_Segment)
    {
        if (i_Segment.IsIndex)
        {
            // The lower bound also turns away the -1 that JsonPathSegment.Parse gives an
            // unreadable index.
            bool inList = i_Element.ValueKind == JsonValueKind.Array && i_Segment.Index >= 0 && i_Segment.Index < i_Element.GetArrayLength();
            return inList ? i_Element[i_Segment.Index] : null;
        }
        return i_Element.ValueKind == JsonValueKind.Object && i_Element.TryGetProperty(i_Segment.Name!, out JsonElement child) ? child : null;
    }

    private static bool IsRepeated(JsonElement i_Root, List<JsonPathSegment> i_Path)
    {
        // The empty path is ruled out first, because the last segment is read next.
        if (i_Path.Count == 0 || i_Path[^1].IsIndex || Find(i_Root, i_Path[..^1]) is not { ValueKind: JsonValueKind.Object } owner)
        {
            return false;
        }
        // Counted by enumeration, since a lookup by name returns a single match even when the name
        // occurs twice.
        return owner.EnumerateObject().Count(p => p.NameEquals(i_Path[^1].Name)) > 1;
    }

    private static string Show(JsonElement i_Value)
    {
        // A list whose raw text fits in 60 characters is quoted as written; a longer one shrinks
        // to its entry count. Other long values are cut at 60 and get an ellipsis.
        string text = i_Value.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array when i_Value.GetRawText().Length > k_MaxShownLength => $"a list of {i_Value.GetArrayLength()} entries",
            _ => i_Value.GetRawText(),
        };
        return text.Length > k_MaxShownLength ? text[..k_MaxShownLength] + "…" : text;
    }
}
