/*
 * Converts a whole-number pair to and from a two-element JSON array, leaving the parsing and
 * writing to JsonNumberArray.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using BabyDays.Platform;

namespace BabyDays.Game.Frame;

internal sealed class Vector2IntJsonConverter : JsonConverter<Vector2Int>
{
    public override Vector2Int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<double> values = stackalloc double[2];
        JsonNumberArray.Read(ref reader, values, i_Whole: true, "[x, y] with two whole numbers");
        // A double holds every int exactly, but the cast drops fractions, 2.7 giving 2, so whole
        // numbers are requested above.
        return new Vector2Int((int)values[0], (int)values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2Int value, JsonSerializerOptions options) =>
        JsonNumberArray.Write(writer, [value.X, value.Y]);
}
