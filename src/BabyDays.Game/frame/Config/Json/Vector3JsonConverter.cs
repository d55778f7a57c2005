/*
 * Stores a Vector3 as a JSON array of x, y and z, sharing its parsing and writing with
 * JsonNumberArray.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BabyDays.Game.Frame;

internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // One slot per component; stackalloc keeps this short-lived buffer off the heap.
        Span<double> values = stackalloc double[3];
        JsonNumberArray.Read(ref reader, values, i_Whole: false, "[x, y, z] with three numbers");
        return new Vector3((float)values[0], (float)values[1], (float)values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        JsonNumberArray.Write(writer, [value.X, value.Y, value.Z]);
}
