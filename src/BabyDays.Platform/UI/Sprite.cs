using System.Numerics;

namespace BabyDays.Platform.UI;

/// <summary>A picture for images: a region of a texture, in pixels from its bottom-left corner.</summary>
public sealed class Sprite
{
    public Sprite(SpriteTexture texture)
        : this(texture, Vector2.Zero, new Vector2(texture.Width, texture.Height))
    {
    }

    public Sprite(SpriteTexture texture, Vector2 regionMin, Vector2 regionSize)
    {
        if (regionMin.X < 0f || regionMin.Y < 0f || regionSize.X <= 0f || regionSize.Y <= 0f
            || regionMin.X + regionSize.X > texture.Width || regionMin.Y + regionSize.Y > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(regionSize), $"region {regionMin}+{regionSize} does not lie inside the {texture.Width}×{texture.Height} texture");
        }
        Texture = texture;
        UvMin = regionMin / new Vector2(texture.Width, texture.Height);
        UvMax = (regionMin + regionSize) / new Vector2(texture.Width, texture.Height);
    }

    public SpriteTexture Texture { get; }

    /// <summary>The region's corners as texture coordinates, 0..1 with v = 0 at the bottom row.</summary>
    public Vector2 UvMin { get; }

    public Vector2 UvMax { get; }
}
