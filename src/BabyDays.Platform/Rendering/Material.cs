using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour, optionally times a texture. One material may be shared by many renderers.
/// Its values can also be reached by property name, so that data (themes) can set them without knowing the type.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The main texture's tiling (x, y) and offset (z, w).</summary>
    public const string MainTextureScaleOffsetProperty = MainTextureProperty + "_ST";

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

    public bool HasProperty(string name) => name is ColorProperty or MainTextureProperty or MainTextureScaleOffsetProperty;

    /// <summary>Sets a colour property; a name this material does not have changes nothing.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty)
        {
            Color = value;
        }
    }

    public Color GetColor(string name) => name == ColorProperty ? Color : default;

    /// <summary>Sets a vector property: the colour as (r, g, b, a) or the main texture's tiling and offset.</summary>
    public void SetVector(string name, Vector4 value)
    {
        switch (name)
        {
            case ColorProperty:
                Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case MainTextureScaleOffsetProperty:
                TextureScale = new Vector2(value.X, value.Y);
                TextureOffset = new Vector2(value.Z, value.W);
                break;
        }
    }

    public Vector4 GetVector(string name) => name switch
    {
        ColorProperty => new Vector4(Color.R, Color.G, Color.B, Color.A),
        MainTextureScaleOffsetProperty => new Vector4(TextureScale, TextureOffset.X, TextureOffset.Y),
        _ => default,
    };

    public void SetTexture(string name, Texture? value)
    {
        if (name == MainTextureProperty)
        {
            MainTexture = value;
        }
    }

    public Texture? GetTexture(string name) => name == MainTextureProperty ? MainTexture : null;

    /// <summary>A copy that can change without touching this one; the texture itself stays shared.</summary>
    public Material Clone() => new(Color, Name)
    {
        MainTexture = MainTexture,
        TextureScale = TextureScale,
        TextureOffset = TextureOffset,
    };
}
