using System.Text.Json.Serialization.Metadata;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Frame;

/// <summary>What the configuration types expect at a JSON path, to explain a value the serializer refused.</summary>
internal static class ConfigSchema
{
    /// <summary>The metadata at the path, or null when <paramref name="o_Owner"/> has no field of the last name.</summary>
    public static JsonTypeInfo? Resolve(JsonTypeInfo i_Root, IReadOnlyList<JsonPathSegment> i_Path, out JsonTypeInfo o_Owner)
    {
        JsonTypeInfo current = i_Root;
        o_Owner = i_Root;
        foreach (JsonPathSegment segment in i_Path)
        {
            o_Owner = current;
            Type? next = segment.IsIndex ? ElementType(current) : DictionaryValueType(current) ?? MemberType(current, segment.Name!);
            if (next is null)
            {
                return null;
            }
            current = i_Root.Options.GetTypeInfo(Nullable.GetUnderlyingType(next) ?? next);
        }
        return current;
    }

    /// <summary>The rule a value of this type follows, for types the serializer reads itself.</summary>
    public static string Expectation(JsonTypeInfo i_Type)
    {
        Type type = i_Type.Type;
        if (type == typeof(bool))
        {
            return "must be true or false";
        }
        if (type == typeof(int) || type == typeof(long))
        {
            return "must be a whole number";
        }
        if (type == typeof(float) || type == typeof(double))
        {
            return "must be a number";
        }
        if (type == typeof(string))
        {
            return "must be a string";
        }
        if (DictionaryValueType(i_Type) is not null)
        {
            return "must be an object of named entries";
        }
        return ElementType(i_Type) is not null ? "must be a list" : $"must be an object with the fields of {type.Name}";
    }

    /// <summary>The field the author most likely meant: same name in another case, or one or two letters off.</summary>
    public static string? Suggestion(JsonTypeInfo i_Owner, string i_Name)
    {
        string? best = null;
        int bestDistance = 3;
        foreach (JsonPropertyInfo member in i_Owner.Properties)
        {
            string candidate = member.Name;
            int distance = string.Equals(candidate, i_Name, StringComparison.OrdinalIgnoreCase) ? 0 : EditDistance(candidate, i_Name);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static Type? ElementType(JsonTypeInfo i_Type)
    {
        if (i_Type.Type == typeof(AnimationCurve))
        {
            return typeof(Keyframe);
        }
        return i_Type.Kind == JsonTypeInfoKind.Enumerable ? i_Type.ElementType : null;
    }

    private static Type? DictionaryValueType(JsonTypeInfo i_Type) => i_Type.Kind == JsonTypeInfoKind.Dictionary ? i_Type.ElementType : null;

    // The members the reader maps, so a scene reference or a computed property is no field of the file.
    private static Type? MemberType(JsonTypeInfo i_Owner, string i_Name)
    {
        foreach (JsonPropertyInfo member in i_Owner.Properties)
        {
            if (member.Name == i_Name)
            {
                return member.PropertyType;
            }
        }
        return null;
    }

    /// <summary>
    /// Levenshtein distance ignoring case, kept in two rows: previous holds the costs for one
    /// letter fewer of i_A. Swapping two neighbouring letters costs 2, as it takes two
    /// substitutions.
    /// </summary>
    private static int EditDistance(string i_A, string i_B)
    {
        var previous = new int[i_B.Length + 1];
        var current = new int[i_B.Length + 1];
        for (int j = 0; j <= i_B.Length; j++)
        {
            // Turning an empty prefix into j letters takes j insertions; with an empty i_A this
            // row is already the answer.
            previous[j] = j;
        }
        for (int i = 1; i <= i_A.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= i_B.Length; j++)
            {
                int substitution = previous[j - 1] + (char.ToLowerInvariant(i_A[i - 1]) == char.ToLowerInvariant(i_B[j - 1]) ? 0 : 1);
                current[j] = Math.Min(substitution, Math.Min(previous[j], current[j - 1]) + 1);
            }
            (previous, current) = (current, previous);
        }
        // The rows were swapped after the last pass, so the finished one is now previous.
        return previous[i_B.Length];
    }
}
