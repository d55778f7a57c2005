namespace BabyDays.Platform.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light's forward direction, like the sun.</summary>
    Directional,

    /// <summary>Shines every way from the light's position, fading out at its range.</summary>
    Point,
}
