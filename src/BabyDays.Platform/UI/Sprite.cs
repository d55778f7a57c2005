using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.UI;

/// <summary>
/// A picture for images: a region of a texture. Sprites are drawn filtered and without
/// premultiplied alpha, so give clear pixels the colour of their neighbours (or edges pick up the
/// clear pixels' colour), and clamp a texture whose picture runs to its edges.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture)
        : this(texture, Vector2.Zero, new Vector2(texture.Width, texture.Height))
    {
    }

    /// <param name="regionMin">The region's top-left corner in pixels, addressed as the texture's own pixels are: from its top-left.</param>
    public Sprite(Texture2D texture, Vector2 regionMin, Vector2 regionSize)
    {
        var textureSize = new Vector2(texture.Width, texture.Height);
        if (regionMin.X < 0f || regionMin.Y < 0f || regionSize.X <= 0f || regionSize.Y <= 0f
            || regionMin.X + regionSize.X > texture.Width || regionMin.Y + regionSize.Y > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(regionSize), $"region {regionMin}+{regionSize} does not lie inside the {texture.Width}×{texture.Height} texture");
        }
        Texture = texture;
        // Rows count down from the top, texture coordinates up from the bottom.
        UvMin = new Vector2(regionMin.X, texture.Height - regionMin.Y - regionSize.Y) / textureSize;
        UvMax = UvMin + regionSize / textureSize;
    }

    public Texture2D Texture { get; }

    /// <summary>The region's bottom-left corner as a texture coordinate, 0..1 with v = 0 at the bottom of the picture.</summary>
    public Vector2 UvMin { get; }

    /// <summary>The region's top-right corner as a texture coordinate.</summary>
    public Vector2 UvMax { get; }
}
