using System.Reflection;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Frame;

/// <summary>What the configuration types expect at a JSON path, to explain a value the serializer refused.</summary>
internal static class ConfigSchema
{
    private const BindingFlags k_Members = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The type at the path, or null when <paramref name="o_Owner"/> has no field of the last name.</summary>
    public static Type? Resolve(Type i_Root, IReadOnlyList<JsonPathSegment> i_Path, out Type o_Owner)
    {
        Type current = i_Root;
        o_Owner = i_Root;
        foreach (JsonPathSegment segment in i_Path)
        {
            o_Owner = current;
            Type? next = segment.IsIndex ? ElementType(current) : DictionaryValueType(current) ?? MemberType(current, segment.Name!);
            if (next is null)
            {
                return null;
            }
            current = Nullable.GetUnderlyingType(next) ?? next;
        }
        return current;
    }

    /// <summary>The rule a value of this type follows, for types the serializer reads itself.</summary>
    public static string Expectation(Type i_Type)
    {
        if (i_Type == typeof(bool))
        {
            return "must be true or false";
        }
        if (i_Type == typeof(int) || i_Type == typeof(long))
        {
            return "must be a whole number";
        }
        if (i_Type == typeof(float) || i_Type == typeof(double))
        {
            return "must be a number";
        }
        if (i_Type == typeof(string))
        {
            return "must be a string";
        }
        if (DictionaryValueType(i_Type) is not null)
        {
            return "must be an object of named entries";
        }
        return ElementType(i_Type) is not null ? "must be a list" : $"must be an object with the fields of {i_Type.Name}";
    }

    /// <summary>The field the author most likely meant: same name in another case, or one or two letters off.</summary>
    public static string? Suggestion(Type i_Owner, string i_Name)
    {
        string? best = null;
        int bestDistance = 3;
        foreach (string candidate in MemberNames(i_Owner))
        {
            int distance = string.Equals(candidate, i_Name, StringComparison.OrdinalIgnoreCase) ? 0 : EditDistance(candidate, i_Name);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static Type? ElementType(Type i_Type)
    {
        if (i_Type == typeof(AnimationCurve))
        {
            return typeof(Keyframe);
        }
        if (i_Type.IsArray)
        {
            return i_Type.GetElementType();
        }
        Type? list = i_Type.GetInterfaces().FirstOrDefault(static t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(IList<>));
        return list?.GetGenericArguments()[0];
    }

    private static Type? DictionaryValueType(Type i_Type)
    {
        Type? dictionary = i_Type.GetInterfaces().FirstOrDefault(static t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        return dictionary?.GetGenericArguments()[1];
    }

    private static Type? MemberType(Type i_Owner, string i_Name)
    {
        Type? type = i_Owner.GetField(i_Name, k_Members)?.FieldType;
        return type is null || GameConfigJson.IsSceneReference(type) ? null : type;
    }

    // The same members the reader maps: public fields, scene references left out.
    private static IEnumerable<string> MemberNames(Type i_Owner) =>
        i_Owner.GetFields(k_Members).Where(static f => !GameConfigJson.IsSceneReference(f.FieldType)).Select(static f => f.Name);

    private static int EditDistance(string i_A, string i_B)
    {
        var previous = new int[i_B.Length + 1];
        var current = new int[i_B.Length + 1];
        for (int j = 0; j <= i_B.Length; j++)
        {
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
        return previous[i_B.Length];
    }
}
