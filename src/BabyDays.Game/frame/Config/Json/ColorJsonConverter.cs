/*
 * Reads a colour from a hex string through Color.TryParseHex and writes it back as eight hex
 * digits, alpha included even when it is full. A token of another type, or text the parser
 * rejects, throws ConfigRuleException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using BabyDays.Platform;

namespace BabyDays.Game.Frame;

/// <summary>Colours are written as the designers pick them: "#RRGGBB", or "#RRGGBBAA" with alpha.</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String || !Color.TryParseHex(reader.GetString(), out Color color))
        {
            throw new ConfigRuleException("a colour must be a \"#RRGGBB\" or \"#RRGGBBAA\" string");
        }
        return color;
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture, $"#{Byte(value.R):X2}{Byte(value.G):X2}{Byte(value.B):X2}{Byte(value.A):X2}"));

    /// <summary>
    /// Clamped before scaling so the result fits two hex digits: 1.5 gives 255 (FF), 0.5 gives
    /// 127.5, rounded to 128 (80).
    /// </summary>
    private static int Byte(float i_Channel) => (int)MathF.Round(Math.Clamp(i_Channel, 0f, 1f) * 255f);
}
