using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>The game's font, rasterised once at a large size and scaled down smoothly.</summary>
internal sealed unsafe class UiFont : IDisposable
{
    public const int BaseSize = 96;

    public static readonly string DefaultPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Quicksand-Bold.ttf");

    private readonly bool _owned;

    private UiFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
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
        Font font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font, owned: true);
    }

    /// <summary>Null-terminated UTF-8, as the native text functions take it.</summary>
    public static byte[] Encode(ReadOnlySpan<char> text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    /// <summary>Width of one line at <see cref="BaseSize"/>; it scales linearly with the size drawn.</summary>
    public float MeasureAtBase(byte[] utf8)
    {
        fixed (byte* text = utf8)
        {
            return MeasureTextEx(Font, (sbyte*)text, BaseSize, 0f).X;
        }
    }

    public void Draw(byte[] utf8, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        fixed (byte* text = utf8)
        {
            DrawTextEx(Font, (sbyte*)text, topLeft, size, 0f, color);
        }
    }

    public void Dispose()
    {
        if (_owned)
        {
            UnloadFont(Font);
        }
    }
}
