/*
 * Carries colours as four floats and does plain per-component arithmetic on them, with no
 * clamping, so sums, differences and blends can leave 0..1. Blending goes through Vector4, and hex
 * text is unpacked from a single 32-bit value.
 */
using System.Globalization;
using System.Numerics;

namespace BabyDays.Platform;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Replaces the alpha rather than multiplying it; the receiver is unchanged.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>Interpolates without clamping, so overshooting eases overshoot the colour too.</summary>
    public static Color LerpUnclamped(Color from, Color to, float t) =>
        FromVector4(Vector4.Lerp(from.ToVector4(), to.ToVector4(), t));

    public static Color operator *(Color a, Color b) =>
        new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator +(Color a, Color b) =>
        new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Alpha is subtracted too, so the difference of two opaque colours has alpha 0.
    /// </summary>
    public static Color operator -(Color a, Color b) =>
        new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; returns false for anything else.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // On failure the caller gets all zeros, which equals Clear.
        color = default;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint bits))
        {
            return false;
        }
        if (text.Length == 7)
        {
            // Six digits carry no alpha, so shift them up and append full opacity: FF8000 becomes
            // FF8000FF, the same layout as eight digits.
            bits = (bits << 8) | 0xFF;
        }
        // Red is the top byte and alpha the lowest; 0x80 gives 128 / 255, about 0.502.
        color = new Color(((bits >> 24) & 0xFF) / 255f, ((bits >> 16) & 0xFF) / 255f, ((bits >> 8) & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Null also ends in the FormatException, since TryParseHex returns false for it.
    /// </summary>
    public static Color FromHex(string text) =>
        TryParseHex(text, out Color color) ? color : throw new FormatException($"'{text}' is not a #RRGGBB or #RRGGBBAA colour");
}
