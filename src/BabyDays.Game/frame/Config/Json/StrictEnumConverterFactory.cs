using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BabyDays.Game.Frame;

internal sealed class StrictEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    // The struct constraint reads to the trimmer as "needs a constructor"; the converter never makes a T.
    [UnconditionalSuppressMessage("Trimming", "IL2071", Justification = "StrictEnumConverter<T> never constructs a T")]
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(StrictEnumConverter<>).MakeGenericType(typeToConvert))!;
}
