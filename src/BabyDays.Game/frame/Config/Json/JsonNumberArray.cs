/*
 * Reads and writes JSON arrays of numbers. The caller's span sets the exact count Read expects,
 * and i_Shape completes the error message. Read fills the span in order, passing elements through
 * TryReadNumber, and throws ConfigRuleException on a mismatch, by which time earlier slots may
 * already be overwritten.
 */
using System.Text.Json;

namespace BabyDays.Game.Frame;

/// <summary>Vectors are written as JSON arrays of numbers: [x, y] or [x, y, z].</summary>
internal static class JsonNumberArray
{
    public static void Read(ref Utf8JsonReader i_Reader, scoped Span<double> o_Values, bool i_Whole, string i_Shape)
    {
        if (i_Reader.TokenType != JsonTokenType.StartArray)
        {
            throw new ConfigRuleException($"must be written {i_Shape}");
        }
        int count = 0;
        while (i_Reader.Read() && i_Reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested first: with a span of two, a third element would otherwise index
            // past its end.
            if (count == o_Values.Length || !TryReadNumber(ref i_Reader, i_Whole, out o_Values[count]))
            {
                throw new ConfigRuleException($"must be written {i_Shape}");
            }
            count++;
        }
        // Surplus elements were refused in the loop, so a mismatch here means too few.
        if (count != o_Values.Length)
        {
            throw new ConfigRuleException($"must be written {i_Shape}");
        }
    }

    public static void Write(Utf8JsonWriter i_Writer, ReadOnlySpan<float> i_Values)
    {
        i_Writer.WriteStartArray();
        foreach (float value in i_Values)
        {
            i_Writer.WriteNumberValue(value);
        }
        i_Writer.WriteEndArray();
    }

    private static bool TryReadNumber(ref Utf8JsonReader i_Reader, bool i_Whole, out double o_Value)
    {
        o_Value = 0;
        if (i_Reader.TokenType != JsonTokenType.Number)
        {
            return false;
        }
        if (i_Whole)
        {
            // Refuses 2.5 as well as numbers beyond the int range.
            if (!i_Reader.TryGetInt32(out int whole))
            {
                return false;
            }
            o_Value = whole;
            return true;
        }
        // Read as float, so the double handed back carries float precision only.
        if (!i_Reader.TryGetSingle(out float number) || !float.IsFinite(number))
        {
            return false;
        }
        o_Value = number;
        return true;
    }
}
