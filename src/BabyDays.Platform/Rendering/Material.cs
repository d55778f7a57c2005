using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>How a surface looks: a colour, optionally times a texture. One material may be shared by many renderers.</summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public Material()
        : this(Color.White)
    {
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Multiplied with <see cref="Color"/>; none draws the plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Repeats of the texture across the surface's 0..1 texture coordinates (tiling).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Added to the scaled texture coordinates; moving it pans the picture (it wraps around).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>A copy that can change without touching this one; the texture itself stays shared.</summary>
    public Material Clone() => new(Color, Name)
    {
        MainTexture = MainTexture,
        TextureScale = TextureScale,
        TextureOffset = TextureOffset,
    };
}
