namespace BabyDays.Platform.Effects;

/// <summary>
/// Colours over 0..1, blended linearly between keys and held beyond the first and last.
/// Alpha is part of each key, so a gradient that fades out is one whose last key is transparent.
/// </summary>
public sealed class Gradient
{
    private readonly GradientKey[] _keys;

    public Gradient(params ReadOnlySpan<GradientKey> keys)
    {
        if (keys.IsEmpty)
        {
            throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        }
        _keys = keys.ToArray();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<GradientKey> Keys => _keys;

    /// <summary>From one colour to another across the whole range.</summary>
    public static Gradient Between(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    /// <summary>One colour that fades from opaque to clear.</summary>
    public static Gradient FadeOut(Color color) => Between(color, color.WithAlpha(0f));

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }
        for (int i = 1; i < _keys.Length; i++)
        {
            GradientKey right = _keys[i];
            if (time < right.Time)
            {
                GradientKey left = _keys[i - 1];
                return Color.LerpUnclamped(left.Color, right.Color, (time - left.Time) / (right.Time - left.Time));
            }
        }
        return _keys[^1].Color;
    }
}
