namespace BabyDays.Platform.Rendering;

public enum AmbientMode
{
    /// <summary>One colour from every side.</summary>
    Flat,

    /// <summary>Sky colour on surfaces facing up, equator on those facing sideways, ground on those facing down.</summary>
    Gradient,
}
