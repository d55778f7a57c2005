namespace BabyDays.Platform.Rendering;

/// <summary>A picture a material or a sprite can show.</summary>
public abstract class Texture
{
    /// <summary>Largest side the backend is asked to hold.</summary>
    public const int MaxSize = 4096;

    protected Texture(int width, int height, string name)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height}; each side must be 1..{MaxSize}");
        }
        Width = width;
        Height = height;
        Name = name;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>Repeat by default, for tiled surfaces; sprites that fill their image edge to edge want Clamp.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;
}
