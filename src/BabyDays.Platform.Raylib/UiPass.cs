using System.Numerics;
using System.Runtime.CompilerServices;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static Raylib_cs.Raylib;
using Image = BabyDays.Platform.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Draws the screen canvases from the lowest sort order up, each scaled by its fit and clipped to
/// it, so nothing spills into the letterbox bars.
/// </summary>
internal sealed class UiPass(UiFont font)
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = [];

    public void Draw(Scene scene)
    {
        int targetHeight = scene.Screen.Height;
        Canvas.CollectSorted(scene, _canvases);
        foreach (Canvas canvas in _canvases)
        {
            ScreenFit fit = canvas.Fit;
            PixelRect clip = PixelRect.From(fit);
            BeginScissorMode(clip.X, targetHeight - clip.Y - clip.Height, clip.Width, clip.Height);
            canvas.CollectGraphics(_graphics);
            foreach (Graphic graphic in _graphics)
            {
                if (graphic.IsActiveAndEnabled)
                {
                    DrawGraphic(graphic, ScreenRect(graphic, fit, targetHeight), fit.Scale);
                }
            }
            EndScissorMode();
        }
    }

    /// <summary>The graphic's bounds in raylib's top-left pixel space. A screen canvas's world units are canvas units.</summary>
    private static Rectangle ScreenRect(Graphic graphic, ScreenFit fit, int targetHeight)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        graphic.RectTransform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }
        Vector2 low = fit.ToScreen(min);
        Vector2 high = fit.ToScreen(max);
        return new Rectangle(low.X, targetHeight - high.Y, high.X - low.X, high.Y - low.Y);
    }

    private void DrawGraphic(Graphic graphic, Rectangle rect, float scale)
    {
        Raylib_cs.Color color = RaylibColors.ToNative(graphic.Color);
        switch (graphic)
        {
            case Image image:
                DrawImage(image, rect, scale, color);
                break;
            case Text text:
                DrawText(text, rect, scale, color);
                break;
        }
    }

    private static void DrawImage(Image image, Rectangle rect, float scale, Raylib_cs.Color color)
    {
        float halfShort = MathF.Min(rect.Width, rect.Height) * 0.5f;
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle when halfShort > 0f:
                float radius = MathF.Min(image.CornerRadius * scale * image.Transform.LossyScale.Y, halfShort);
                DrawRectangleRounded(rect, radius / halfShort, 0, color);
                break;
            case ImageShape.Circle:
                DrawEllipse((int)MathF.Round(rect.X + rect.Width * 0.5f), (int)MathF.Round(rect.Y + rect.Height * 0.5f), rect.Width * 0.5f, rect.Height * 0.5f, color);
                break;
            default:
                DrawRectangleRec(rect, color);
                break;
        }
    }

    private void DrawText(Text text, Rectangle rect, float scale, Raylib_cs.Color color)
    {
        TextLayout layout = LayoutOf(text);
        float size = text.FontSize * scale * text.Transform.LossyScale.Y;
        if (size < 1f)
        {
            return;
        }
        int column = (int)text.Alignment % 3;
        int row = (int)text.Alignment / 3;
        float blockHeight = size * layout.Lines.Length;
        float top = rect.Y + (rect.Height - blockHeight) * row * 0.5f;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            float width = layout.WidthsAtBase[i] * size / UiFont.BaseSize;
            float left = rect.X + (rect.Width - width) * column * 0.5f;
            font.Draw(layout.Lines[i], new Vector2(left, top + i * size), size, color);
        }
    }

    private TextLayout LayoutOf(Text text)
    {
        if (_layouts.TryGetValue(text, out TextLayout? layout) && ReferenceEquals(layout.Source, text.Content))
        {
            return layout;
        }
        layout = TextLayout.Build(text.Content, font);
        _layouts.AddOrUpdate(text, layout);
        return layout;
    }
}
