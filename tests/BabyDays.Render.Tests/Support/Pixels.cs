using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Render.Tests.Support;

/// <summary>A read-back frame, addressed like the engine's screen: pixels, origin bottom-left, +Y up.</summary>
public sealed class Pixels(int width, int height, Color[] topDown)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public Color At(float x, float y) => topDown[(Height - 1 - (int)y) * Width + (int)x];

    public Color At(Vector2 point) => At(point.X, point.Y);

    /// <summary>The mean colour of the pixels in a box given in fractions of the frame.</summary>
    public Color Average(float left, float bottom, float right, float top)
    {
        Vector4 sum = Vector4.Zero;
        int count = 0;
        for (int y = (int)(bottom * Height); y < (int)(top * Height); y++)
        {
            for (int x = (int)(left * Width); x < (int)(right * Width); x++)
            {
                sum += At(x, y).ToVector4();
                count++;
            }
        }
        return Color.FromVector4(sum / count);
    }

    /// <summary>How many pixels inside a box (screen pixels) are within <paramref name="tolerance"/> of a colour.</summary>
    public int Count(Vector2 min, Vector2 max, Color color, float tolerance)
    {
        int count = 0;
        for (int y = (int)min.Y; y < (int)max.Y; y++)
        {
            for (int x = (int)min.X; x < (int)max.X; x++)
            {
                if (Distance(At(x, y), color) <= tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>How many pixels in the square <paramref name="half"/> either side of a point (clipped to the frame) match.</summary>
    public int Count(Vector2 centre, float half, Func<Color, bool> matches)
    {
        int count = 0;
        for (int y = (int)MathF.Max(0f, centre.Y - half); y < (int)MathF.Min(Height, centre.Y + half); y++)
        {
            for (int x = (int)MathF.Max(0f, centre.X - half); x < (int)MathF.Min(Width, centre.X + half); x++)
            {
                count += matches(At(x, y)) ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>The share of the pixels inside a box that are within <paramref name="tolerance"/> of a colour.</summary>
    public float Share((Vector2 Min, Vector2 Max) box, Color color, float tolerance)
    {
        float area = MathF.Max(1f, (int)(box.Max.X - box.Min.X) * (int)(box.Max.Y - box.Min.Y));
        return Count(box.Min, box.Max, color, tolerance) / area;
    }

    /// <summary>Largest per-channel difference, ignoring alpha.</summary>
    public static float Distance(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
}
