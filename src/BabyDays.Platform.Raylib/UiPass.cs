using System.Numerics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = BabyDays.Platform.UI.Image;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Draws canvases. Every graphic is drawn in its own rectangle space through its full matrix, so
/// rotated, scaled and mirrored UI shows as it is posed. Screen-space canvases go on top of the
/// frame, lowest sort order first, each clipped to its letterboxed area. World-space canvases are
/// drawn through the main camera in 3D, after the meshes: depth-tested against them without
/// writing depth, from the farthest canvas to the nearest. Faces are not culled, so a canvas seen
/// from behind shows mirrored, as a flipped sprite should.
/// </summary>
internal sealed class UiPass(UiFont font, GpuTextures textures)
{
    private const int OutlineDirections = 8;
    private const int WideOutlineDirections = 16;

    /// <summary>Rendering text space runs +Y down; a graphic's rectangle space runs +Y up.</summary>
    private static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1f, -1f, 1f);

    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly UiMesh _mesh = new();
    private FrameStats _stats = new();

    public void DrawWorld(Scene scene, Camera camera, PixelRect viewport, int targetWidth, int targetHeight)
    {
        _stats = scene.Stats;
        Canvas.CollectWorldSpace(scene, camera, _canvases);
        if (_canvases.Count == 0)
        {
            return;
        }
        using var view = new CameraView(camera, viewport, targetWidth, targetHeight);
        // Behind the meshes in front of it, but the canvases stay see-through to each other.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (Canvas canvas in _canvases)
        {
            DrawCanvas(canvas, Matrix4x4.Identity, pixelsPerUnit: 0f);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void DrawScreen(Scene scene)
    {
        _stats = scene.Stats;
        int targetHeight = scene.Screen.Height;
        Canvas.CollectScreenSpace(scene, _canvases);
        Rlgl.DisableBackfaceCulling();
        PixelRect? clipped = null;
        foreach (Canvas canvas in _canvases)
        {
            ScreenFit fit = canvas.Fit;
            PixelRect clip = PixelRect.From(fit);
            // A new clip flushes what is batched; canvases sharing one (the usual case) share a batch.
            if (clip != clipped)
            {
                Scissor.Begin(clip);
                clipped = clip;
            }
            // Canvas units to raylib's pixels (top-left origin, +Y down); depth flattened to stay inside the 2D clip range.
            Matrix4x4 toPixels = canvas.Transform.WorldToLocalMatrix
                * Matrix4x4.CreateScale(fit.Scale, -fit.Scale, 0f)
                * Matrix4x4.CreateTranslation(fit.Offset.X, targetHeight - fit.Offset.Y, 0f);
            DrawCanvas(canvas, toPixels, fit.Scale);
        }
        if (clipped is not null)
        {
            Scissor.End();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <param name="pixelsPerUnit">Screen pixels per canvas unit, for skipping text too small to see; 0 when unknown.</param>
    private void DrawCanvas(Canvas canvas, Matrix4x4 worldToTarget, float pixelsPerUnit)
    {
        canvas.CollectGraphics(_graphics);
        foreach (Graphic graphic in _graphics)
        {
            if (!graphic.IsActiveAndEnabled)
            {
                continue;
            }
            CanvasGroupState groups = CanvasGroup.StateAt(graphic.Transform);
            if (groups.Alpha <= 0f)
            {
                continue;
            }
            Matrix4x4 toTarget = graphic.Transform.LocalToWorldMatrix * worldToTarget;
            switch (graphic)
            {
                case Image image:
                    DrawImage(image, toTarget, groups);
                    break;
                case Text text when pixelsPerUnit == 0f || text.FontSize * pixelsPerUnit * text.Transform.LossyScale.Y >= 1f:
                    DrawText(text, toTarget, groups);
                    break;
            }
        }
    }

    private void DrawImage(Image image, Matrix4x4 toTarget, CanvasGroupState groups)
    {
        ImageMesh.Build(image, _mesh);
        ReadOnlySpan<UiVertex> vertices = _mesh.Vertices;
        if (vertices.IsEmpty)
        {
            return;
        }
        Raylib_cs.Color color = RaylibColors.ToNative(image.DrawnColor(groups));
        uint texture = image.Sprite is { } sprite ? textures.Get(sprite.Texture).Id : Rlgl.GetTextureIdDefault();
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(toTarget));
        // Each triangle goes in as a quad with its last corner twice, so the whole UI stays in one
        // batch mode with text; beginning before binding keeps the texture when the mode changes.
        Rlgl.CheckRenderBatchLimit(vertices.Length / 3 * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < vertices.Length; i += 3)
        {
            Vertex(vertices[i]);
            Vertex(vertices[i + 1]);
            Vertex(vertices[i + 2]);
            Vertex(vertices[i + 2]);
        }
        Rlgl.End();
        _stats.AddDraw(vertices.Length / 3);
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    /// <summary>Textures go up top row first, so v, which counts up from the picture's bottom, runs down their GPU copy.</summary>
    private static void Vertex(UiVertex vertex)
    {
        Rlgl.TexCoord2f(vertex.Uv.X, 1f - vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private void DrawText(Text text, Matrix4x4 toTarget, CanvasGroupState groups)
    {
        TextLayout layout = text.GetLayout(font);
        if (layout.Lines.IsEmpty)
        {
            return;
        }
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(FlipY * toTarget));
        if (text.OutlineWidth > 0f)
        {
            // The outline is the glyphs drawn again around the fill, nudged out in a ring of directions.
            Raylib_cs.Color outline = RaylibColors.ToNative(text.DrawnColor(text.OutlineColor, groups));
            int directions = text.OutlineWidth * text.Transform.LossyScale.Y > 3f ? WideOutlineDirections : OutlineDirections;
            for (int d = 0; d < directions; d++)
            {
                float angle = MathF.Tau * d / directions;
                DrawLines(text, layout, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * text.OutlineWidth, outline);
            }
        }
        DrawLines(text, layout, Vector2.Zero, RaylibColors.ToNative(text.DrawnColor(groups)));
        Rlgl.PopMatrix();
    }

    private void DrawLines(Text text, TextLayout layout, Vector2 offset, Raylib_cs.Color color)
    {
        (Vector2 min, Vector2 max) = text.RectTransform.Rect;
        ReadOnlySpan<TextLine> lines = layout.Lines;
        ReadOnlySpan<char> characters = text.Characters;
        int glyphs = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            Vector2 origin = layout.LineOrigin(i, min, max, text.Alignment) + offset;
            float pen = origin.X;
            foreach (char character in characters.Slice(lines[i].Start, lines[i].Length))
            {
                if (character > ' ')
                {
                    font.DrawGlyph(character, new Vector2(pen, -origin.Y), text.FontSize, color);
                    glyphs++;
                }
                pen += font.Advance(character) * text.FontSize;
            }
        }
        _stats.AddDraw(glyphs * 2);
    }
}
