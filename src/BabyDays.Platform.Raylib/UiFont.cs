using System.Numerics;
using BabyDays.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>The game's font, rasterised once at a large size and scaled down smoothly.</summary>
internal sealed unsafe class UiFont : IFontMetrics, IDisposable
{
    public const int RasterSize = 96;

    public static readonly string DefaultPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Quicksand-Bold.ttf");

    private readonly bool _owned;

    // Advances of the Latin-1 range, looked up once so layout never calls into the native library for them.
    private readonly float[] _latinAdvances = new float[256];

    private UiFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (int c = 0; c < _latinAdvances.Length; c++)
        {
            _latinAdvances[c] = LookUpAdvance(c);
        }
    }

    public Font Font { get; }

    /// <summary>Loads the TTF at <paramref name="path"/>; without it, warns and falls back to raylib's built-in font.</summary>
    public static UiFont Load(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"warning: font '{path}' is missing; text falls back to the built-in font");
            return new UiFont(GetFontDefault(), owned: false);
        }
        // Printable ASCII and Latin-1, enough for names and accents.
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];
        Font font = LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font, owned: true);
    }

    public float Advance(char character) => character < _latinAdvances.Length ? _latinAdvances[character] : LookUpAdvance(character);

    /// <summary>Draws one character with its line box's top-left corner at <paramref name="topLeft"/>, +Y down.</summary>
    public void DrawGlyph(char character, Vector2 topLeft, float size, Raylib_cs.Color color) => DrawTextCodepoint(Font, character, topLeft, size, color);

    public void Dispose()
    {
        if (_owned)
        {
            UnloadFont(Font);
        }
    }

    /// <summary>The pen's move after a glyph, as the native text drawing makes it, in ems.</summary>
    private float LookUpAdvance(int codepoint)
    {
        int index = GetGlyphIndex(Font, codepoint);
        float advance = Font.Glyphs[index].AdvanceX;
        return (advance != 0f ? advance : Font.Recs[index].Width) / Font.BaseSize;
    }
}
