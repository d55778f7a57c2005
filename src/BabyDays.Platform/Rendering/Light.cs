using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>A directional light: parallel rays along its transform's forward direction.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;
}
