namespace BabyDays.Platform.UI;

/// <summary>
/// RGBA pixels kept in managed memory, bottom row first, for sprites. Every change bumps
/// <see cref="Version"/>, so a renderer knows when to upload the pixels again. Sprites are drawn
/// filtered and without premultiplied alpha: give clear pixels the colour of their neighbours,
/// or edges pick up the clear pixels' colour.
/// </summary>
public sealed class SpriteTexture
{
    private readonly byte[] _rgba;

    public SpriteTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}×{height}");
        }
        Width = width;
        Height = height;
        _rgba = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public int Version { get; private set; }

    /// <summary>Four bytes a pixel, rows from the bottom up.</summary>
    public ReadOnlySpan<byte> Pixels => _rgba;

    public void SetPixel(int x, int y, Color color)
    {
        Write(IndexOf(x, y), color);
        Version++;
    }

    /// <summary>Sets every pixel from a function of its coordinates, as one change.</summary>
    public void Paint(Func<int, int, Color> colorAt)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Write((y * Width + x) * 4, colorAt(x, y));
            }
        }
        Version++;
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width}×{Height} texture");
        }
        return (y * Width + x) * 4;
    }

    private void Write(int index, Color color)
    {
        _rgba[index] = ToByte(color.R);
        _rgba[index + 1] = ToByte(color.G);
        _rgba[index + 2] = ToByte(color.B);
        _rgba[index + 3] = ToByte(color.A);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
