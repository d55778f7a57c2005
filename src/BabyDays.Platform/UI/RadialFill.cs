namespace BabyDays.Platform.UI;

/// <summary>The part of a full turn that a radial fill covers.</summary>
public static class RadialFill
{
    /// <summary>
    /// The covered arc as a start angle and a sweep, in degrees counter-clockwise from the +X axis
    /// (canvas +Y is up, so 90° points to the top). The start lies in [0, 360); the sweep is 360 × amount.
    /// </summary>
    public static (float Start, float Sweep) Arc(FillOrigin origin, bool clockwise, float amount)
    {
        float sweep = 360f * Math.Clamp(amount, 0f, 1f);
        float originAngle = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float start = clockwise ? originAngle - sweep : originAngle;
        return (((start % 360f) + 360f) % 360f, sweep);
    }
}
