namespace BabyDays.Platform.Rendering;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode
{
    /// <summary>Nearest texel: crisp pixel art and palettes.</summary>
    Point,

    /// <summary>Blends the four nearest texels.</summary>
    Bilinear,
}
