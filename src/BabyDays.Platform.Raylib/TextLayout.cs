/*
 * Splits a string into lines, encodes each one and measures those encoded bytes with the given
 * font, so that index i in both arrays means the same line.
 */
namespace BabyDays.Platform.Raylib;

/// <summary>A text's lines encoded and measured once, kept until its string changes.</summary>
internal sealed class TextLayout
{
    private TextLayout(string source, byte[][] lines, float[] widths)
    {
        Source = source;
        Lines = lines;
        WidthsAtBase = widths;
    }

    public string Source { get; }

    public byte[][] Lines { get; }

    public float[] WidthsAtBase { get; }

    public static TextLayout Build(string source, UiFont font)
    {
        // Blank lines keep their place: "a\n\nb" gives three entries, and an empty string still
        // gives one. A carriage return stays in its line.
        string[] parts = source.Split('\n');
        var lines = new byte[parts.Length][];
        var widths = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            lines[i] = UiFont.Encode(parts[i]);
            widths[i] = font.MeasureAtBase(lines[i]);
        }
        return new TextLayout(source, lines, widths);
    }
}
