/*
 * Splits a JSON path into property names and array indexes. Parse moves a cursor along the text;
 * ReadDotted and ReadBracketed each append one segment and return where the next begins, so
 * "$.Keys[3]" gives the name Keys, then index 3. An unclosed bracket runs to the end of the text
 * instead of throwing.
 */
namespace BabyDays.Game.Frame;

/// <summary>One step of a JSON path as the serializer writes it: ".Name", "['odd name']" or "[3]".</summary>
internal readonly record struct JsonPathSegment(string? Name, int Index)
{
    public bool IsIndex => Name is null;

    public static List<JsonPathSegment> Parse(string i_Path)
    {
        var segments = new List<JsonPathSegment>();
        int at = i_Path.StartsWith('$') ? 1 : 0;
        while (at < i_Path.Length)
        {
            at = i_Path[at] == '.' ? ReadDotted(i_Path, at + 1, segments) : ReadBracketed(i_Path, at + 1, segments);
        }
        return segments;
    }

    private static int ReadDotted(string i_Path, int i_Start, List<JsonPathSegment> o_Segments)
    {
        int end = i_Path.IndexOfAny(['.', '['], i_Start);
        end = end < 0 ? i_Path.Length : end;
        o_Segments.Add(new JsonPathSegment(i_Path[i_Start..end], 0));
        return end;
    }

    private static int ReadBracketed(string i_Path, int i_Start, List<JsonPathSegment> o_Segments)
    {
        if (i_Start < i_Path.Length && i_Path[i_Start] == '\'')
        {
            // Looks for quote and bracket together, so dots and brackets inside the name stay part
            // of it: ['a.b'] gives a.b.
            int close = i_Path.IndexOf("']", i_Start + 1, StringComparison.Ordinal);
            close = close < 0 ? i_Path.Length : close;
            o_Segments.Add(new JsonPathSegment(i_Path[(i_Start + 1)..close], 0));
            return Math.Min(close + 2, i_Path.Length);
        }
        int end = i_Path.IndexOf(']', i_Start);
        end = end < 0 ? i_Path.Length : end;
        // An index that does not parse becomes -1, which matches no list element.
        o_Segments.Add(new JsonPathSegment(null, int.TryParse(i_Path.AsSpan(i_Start, end - i_Start), out int index) ? index : -1));
        return Math.Min(end + 1, i_Path.Length);
    }
}
