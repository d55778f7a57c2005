/*
 * Stores a Vector2 as a JSON array of x then y, with JsonNumberArray doing the parsing and
 * writing.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BabyDays.Game.Frame;

internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<double> values = stackalloc double[2];
        JsonNumberArray.Read(ref reader, values, i_Whole: false, "[x, y] with two numbers");
        // Narrowing to float rounds, so digits beyond about seven significant ones are not kept.
        return new Vector2((float)values[0], (float)values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonNumberArray.Write(writer, [value.X, value.Y]);
}
