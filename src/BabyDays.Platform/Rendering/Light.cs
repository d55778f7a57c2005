using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// A light in the scene. Each draw takes the first <see cref="MaxDirectional"/> directional and
/// <see cref="MaxPoint"/> point lights that are enabled, in hierarchy order; any more are left out.
/// </summary>
public sealed class Light : Behaviour
{
    public const int MaxDirectional = 4;
    public const int MaxPoint = 8;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>
    /// Point lights only: the distance where the light has faded to nothing. The fade is
    /// (1 - (d / range)²)², full at the light and smooth down to zero at the edge.
    /// </summary>
    public float Range { get; set; } = 10f;

    /// <summary>The way a directional light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;
}
