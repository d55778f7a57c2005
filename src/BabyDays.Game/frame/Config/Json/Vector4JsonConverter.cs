/*
 * Stores a Vector4 as a JSON array of x, y, z and w, sharing its parsing and writing with
 * JsonNumberArray.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BabyDays.Game.Frame;

internal sealed class Vector4JsonConverter : JsonConverter<Vector4>
{
    public override Vector4 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<double> values = stackalloc double[4];
        JsonNumberArray.Read(ref reader, values, i_Whole: false, "[x, y, z, w] with four numbers");
        // The index order must mirror Write, or a value saved and read back would have its
        // components swapped.
        return new Vector4((float)values[0], (float)values[1], (float)values[2], (float)values[3]);
    }

    public override void Write(Utf8JsonWriter writer, Vector4 value, JsonSerializerOptions options) =>
        JsonNumberArray.Write(writer, [value.X, value.Y, value.Z, value.W]);
}
