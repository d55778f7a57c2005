using BabyDays.Platform;

namespace BabyDays.Game.UI;

/// <summary>Colours over 0..1, blended linearly between keys given in ascending time; held beyond the end keys.</summary>
public sealed class Gradient
{
    public List<GradientColorKey> ColorKeys = [];

    /// <summary>The colour at <paramref name="i_Time"/>; white when there are no keys.</summary>
    public Color Evaluate(float i_Time)
    {
        if (ColorKeys.Count == 0)
        {
            return Color.White;
        }
        if (i_Time <= ColorKeys[0].Time)
        {
            return ColorKeys[0].Color;
        }
        for (int i = 1; i < ColorKeys.Count; i++)
        {
            GradientColorKey right = ColorKeys[i];
            if (i_Time <= right.Time)
            {
                GradientColorKey left = ColorKeys[i - 1];
                float span = right.Time - left.Time;
                return span <= 0f ? right.Color : Color.LerpUnclamped(left.Color, right.Color, (i_Time - left.Time) / span);
            }
        }
        return ColorKeys[^1].Color;
    }
}
