namespace BabyDays.Platform.Rendering;

/// <summary>A picture a material can show. Textures repeat outside 0..1, so offsets and tiling wrap around.</summary>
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
}
