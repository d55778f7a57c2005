using System.Numerics;
using BabyDays.Platform.Raylib;

namespace BabyDays;

/// <summary>
/// The game's picture for the window and the desktop: a sleeping baby's face on a pink disc, in
/// the menu's colours. Drawn from shapes at any size, each edge blended over one pixel.
/// </summary>
internal static class GameIcon
{
    public const int WindowSize = 64;

    /// <summary>The window's picture for unscaled desktops and for desktops scaled by 2.</summary>
    public static IReadOnlyList<int> WindowSizes { get; } = [WindowSize, 2 * WindowSize];

    private static readonly Vector4 s_Pink = Rgb(0xFF, 0x8F, 0xB1);
    private static readonly Vector4 s_Skin = Rgb(0xFF, 0xE0, 0xC8);
    private static readonly Vector4 s_Cheek = Rgb(0xFF, 0xB0, 0xB8);
    private static readonly Vector4 s_Ink = Rgb(0x5B, 0x4A, 0x6B);

    public static WindowIcon Draw(int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Shapes are laid out on a unit square, +Y down like the pixel rows.
                Vector4 colour = ColourAt(new Vector2((x + 0.5f) / size, (y + 0.5f) / size), 1f / size);
                int i = ((y * size) + x) * 4;
                rgba[i] = ToByte(colour.X);
                rgba[i + 1] = ToByte(colour.Y);
                rgba[i + 2] = ToByte(colour.Z);
                rgba[i + 3] = ToByte(colour.W);
            }
        }
        return new WindowIcon(size, rgba);
    }

    private static Vector4 ColourAt(Vector2 p, float pixel)
    {
        Vector4 colour = Vector4.Zero;
        colour = Over(colour, s_Pink, Cover(Circle(p, new(0.5f, 0.5f), 0.48f), pixel));
        colour = Over(colour, s_Skin, Cover(Circle(p, new(0.5f, 0.56f), 0.33f), pixel));
        // A curl of hair on the forehead.
        colour = Over(colour, s_Ink, Cover(p.X > 0.5f ? 1f : Ring(p, new(0.5f, 0.25f), 0.07f, 0.022f), pixel));
        foreach (float side in (float[])[-1f, 1f])
        {
            // Closed eyes: small arcs that smile downwards, and a blush below each.
            colour = Over(colour, s_Cheek, Cover(Circle(p, new(0.5f + (side * 0.19f), 0.66f), 0.06f), pixel));
            colour = Over(colour, s_Ink, Cover(LowerArc(p, new(0.5f + (side * 0.12f), 0.52f), 0.055f), pixel));
        }
        colour = Over(colour, s_Ink, Cover(LowerArc(p, new(0.5f, 0.67f), 0.06f), pixel));
        return colour;
    }

    /// <summary>Signed distance to a disc: negative inside.</summary>
    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>Signed distance to a ring of the given half-thickness.</summary>
    private static float Ring(Vector2 p, Vector2 centre, float radius, float halfThickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;

    /// <summary>The lower half of a thin ring: a closed eye or a smile.</summary>
    private static float LowerArc(Vector2 p, Vector2 centre, float radius) => p.Y < centre.Y ? 1f : Ring(p, centre, radius, 0.02f);

    private static float Cover(float distance, float pixel) => Math.Clamp(0.5f - (distance / pixel), 0f, 1f);

    /// <summary>Straight-alpha "over".</summary>
    private static Vector4 Over(Vector4 below, Vector4 colour, float coverage)
    {
        float alpha = coverage + (below.W * (1f - coverage));
        if (alpha <= 0f)
        {
            return Vector4.Zero;
        }
        Vector3 rgb = ((new Vector3(colour.X, colour.Y, colour.Z) * coverage) + (new Vector3(below.X, below.Y, below.Z) * below.W * (1f - coverage))) / alpha;
        return new Vector4(rgb, alpha);
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
