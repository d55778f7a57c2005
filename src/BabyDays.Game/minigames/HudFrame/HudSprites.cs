using System.Numerics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>Sprites the minigame screens paint in code, pixel by pixel from a shape function.</summary>
public static class HudSprites
{
    /// <summary>
    /// A sprite of the given size; the shape function gets each pixel's centre in units where the
    /// sprite's height spans -1 (bottom) to 1 (top), centred, +y up, and returns its colour.
    /// </summary>
    public static Sprite Paint(string i_Name, int i_Width, int i_Height, Func<Vector2, Color32> i_Shape)
    {
        var pixels = new Color32[i_Width * i_Height];
        float half = i_Height * 0.5f;
        for (int row = 0; row < i_Height; row++)
        {
            for (int column = 0; column < i_Width; column++)
            {
                var p = new Vector2((column + 0.5f - i_Width * 0.5f) / half, (half - row - 0.5f) / half);
                pixels[row * i_Width + column] = i_Shape(p);
            }
        }
        var texture = new Texture2D(i_Width, i_Height, name: i_Name) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return new Sprite(texture);
    }

    /// <summary>Distance from a point to the segment from a to b.</summary>
    public static float Segment(Vector2 i_P, Vector2 i_A, Vector2 i_B)
    {
        Vector2 ab = i_B - i_A;
        float t = Math.Clamp(Vector2.Dot(i_P - i_A, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(i_P, i_A + ab * t);
    }
}
