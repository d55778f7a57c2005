using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Raylib;

/// <summary>Whole pixels with the origin at the bottom-left, as GL viewports and scissors take them.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static PixelRect From(ScreenFit fit)
    {
        int x = (int)MathF.Round(fit.Offset.X);
        int y = (int)MathF.Round(fit.Offset.Y);
        return new PixelRect(x, y, (int)MathF.Round(fit.Offset.X + fit.Size.X) - x, (int)MathF.Round(fit.Offset.Y + fit.Size.Y) - y);
    }
}
