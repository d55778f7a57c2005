using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Painting;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Paints as a person would: waits for the request, taps the crayon of the asked colour, then,
/// finger down, scribbles over the shape in rows from top to bottom until the picture is done,
/// starting again between the rows if a pass was not enough, then watches until the painting is over.
/// </summary>
public sealed class PaintingAutoplay : MinigameAutoplay
{
    /// <summary>Rows a little closer than the brush is wide, so they overlap.</summary>
    private const float k_RowSpacing = 1.6f * PaintingSceneBuilder.BrushRadius / PaintingSceneBuilder.PictureSize;

    /// <summary>How far along a row the finger moves each frame, in texture units.</summary>
    private const float k_Step = 0.035f;

    /// <summary>Columns looked at to find where a row of the shape begins and ends.</summary>
    private const int k_Samples = 64;

    public override eMiniGames MiniGame => eMiniGames.Painting;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        PaintingGame game = i_Pointer.Scene.FindObjectOfType<PaintingGame>()
            ?? throw new InvalidOperationException("the painting is not up");
        PaintingGameHUD hud = i_Pointer.Scene.FindObjectOfType<PaintingGameHUD>()
            ?? throw new InvalidOperationException("the painting screen is not up");
        while (!hud.m_RequestBubble.SceneObject.ActiveSelf)
        {
            yield return null;
        }
        Crayon crayon = game.m_Crayons.Find(c => c.CrayonColor == game.SelectedColor)!;
        i_Pointer.Press(i_Pointer.ScreenPointOfWorld(crayon.Transform.TransformPoint(new Vector3(0f, 0.1f, 0f))));
        // Held into the next frame, so the crayon sees the press: a wait begun in the frame's Update ends in that same frame.
        long pressed = i_Pointer.Scene.Time.FrameCount;
        while (i_Pointer.Scene.Time.FrameCount == pressed)
        {
            yield return null;
        }
        i_Pointer.Release();
        while (game.ActiveCrayon != crayon)
        {
            yield return null;
        }
        for (int pass = 0; game.IsPainting; pass++)
        {
            IEnumerator strokes = Scribble(i_Pointer, game, pass % 2 * 0.5f);
            while (game.IsPainting && strokes.MoveNext())
            {
                yield return null;
            }
            i_Pointer.Release();
            yield return null;
        }
        // As a person would, it watches the board leave until the painting is over.
        while (game.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }

    /// <summary>One pass of rows over the shape; <paramref name="i_Offset"/> shifts the rows by a share of their spacing.</summary>
    private static IEnumerator Scribble(AutoplayPointer i_Pointer, PaintingGame i_Game, float i_Offset)
    {
        PaintableSurface surface = i_Game.m_Shapes[i_Game.SelectedShape];
        PaintCanvas canvas = surface.Canvas;
        for (float v = 1f - k_RowSpacing * (0.5f + i_Offset); v > 0f; v -= k_RowSpacing)
        {
            if (!RowExtent(canvas, v, out float left, out float right))
            {
                continue;
            }
            for (float u = left; ; u = MathF.Min(right, u + k_Step))
            {
                Vector2 screen = i_Pointer.ScreenPointOfWorld(PaintingSceneBuilder.BoardPoint(surface, new Vector2(u, v)));
                if (i_Pointer.IsDown)
                {
                    i_Pointer.MoveTo(screen);
                }
                else
                {
                    i_Pointer.Press(screen);
                }
                yield return null;
                if (u >= right)
                {
                    break;
                }
            }
        }
    }

    /// <summary>The leftmost and rightmost texture coordinates of the shape along a row.</summary>
    private static bool RowExtent(PaintCanvas i_Canvas, float i_V, out float o_Left, out float o_Right)
    {
        (o_Left, o_Right) = (float.MaxValue, float.MinValue);
        for (int sample = 0; sample < k_Samples; sample++)
        {
            float u = (sample + 0.5f) / k_Samples;
            if (i_Canvas.IsSolidAt(new Vector2(u, i_V)))
            {
                o_Left = MathF.Min(o_Left, u);
                o_Right = MathF.Max(o_Right, u);
            }
        }
        return o_Left <= o_Right;
    }
}
