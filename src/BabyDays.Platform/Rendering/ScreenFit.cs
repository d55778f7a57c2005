using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// Content of a fixed aspect fitted whole into a screen and centred, leaving bars on the sides
/// that do not match. Screen units are pixels with +Y up.
/// </summary>
public readonly record struct ScreenFit(float Scale, Vector2 Offset, Vector2 Size)
{
    public static ScreenFit Fit(Vector2 content, Vector2 screen)
    {
        if (content.X <= 0f || content.Y <= 0f)
        {
            return new ScreenFit(1f, Vector2.Zero, screen);
        }
        float scale = MathF.Min(screen.X / content.X, screen.Y / content.Y);
        Vector2 size = content * scale;
        return new ScreenFit(scale, (screen - size) * 0.5f, size);
    }

    public Vector2 ToContent(Vector2 screenPoint) => (screenPoint - Offset) / Scale;

    public Vector2 ToScreen(Vector2 contentPoint) => Offset + contentPoint * Scale;

    public bool Contains(Vector2 screenPoint) =>
        screenPoint.X >= Offset.X && screenPoint.Y >= Offset.Y &&
        screenPoint.X <= Offset.X + Size.X && screenPoint.Y <= Offset.Y + Size.Y;
}
