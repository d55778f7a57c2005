namespace BabyDays.Platform.Rendering;

/// <summary>How a surface looks. One material may be shared by many renderers.</summary>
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

    /// <summary>A copy that can change without touching this one.</summary>
    public Material Clone() => new(Color, Name);
}
