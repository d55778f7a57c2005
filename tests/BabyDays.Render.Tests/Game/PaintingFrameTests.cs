using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Painting;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class PaintingFrameTests(RenderThread render)
{
    /// <summary>Paint shows as a strong colour; the white of the shape and its lit shades hardly any.</summary>
    private const float k_PaintSaturation = 0.25f;

    /// <summary>The request is up: the board shows the shape white inside its outline, the bubble the shape in the asked colour, the ledge the three crayons.</summary>
    [Fact]
    public void With_the_request_up_the_board_the_bubble_and_the_crayons_show_where_they_belong()
    {
        using GameRunner game = StartOnDay3();
        PaintingGame painting = ToRequest(game);
        Pixels frame = Shoot(render, game, "painting-request");
        Camera camera = Camera.FindMain(game.Scene)!;

        Assert.True(SolidSamples(painting, camera).All(s => Saturation(frame.At(s.Screen)) < k_PaintSaturation && Brightness(frame.At(s.Screen)) > 0.6f),
            "the shape shows white all over before any paint");
        (Vector2 Min, Vector2 Max) icon = BoxOf(game, PaintingHudBuilder.IconName);
        Color asked = painting.m_Colors[painting.SelectedColor].ShapeColor;
        Assert.True(frame.Share(icon, asked, 0.12f) > 0.15f, "the icon in the bubble shows the asked colour");
        foreach (Crayon crayon in painting.m_Crayons)
        {
            // The bare wax between the point and the wrapper.
            Vector2 body = ScreenOf(camera, crayon.Transform.TransformPoint(new Vector3(0f, 0.055f, 0f)));
            Color wax = PaintingSceneBuilder.Paints[crayon.CrayonColor];
            Assert.True(frame.Count(body - new Vector2(12f, 8f), body + new Vector2(12f, 8f), wax, 0.25f) > 30, $"the {crayon.CrayonColor} crayon on the ledge");
        }
    }

    /// <summary>
    /// Painted in part, every solid texel of the shape is looked up where it shows: it shows paint
    /// exactly where the canvas counts paint, so the share the game checks is the share on the screen.
    /// </summary>
    [Fact]
    public void What_the_canvas_counts_as_painted_is_what_the_board_shows()
    {
        using GameRunner game = StartOnDay3();
        PaintingGame painting = ToRequest(game);
        Crayon crayon = painting.m_Crayons.Find(c => c.CrayonColor == painting.SelectedColor)!;
        Camera camera = Camera.FindMain(game.Scene)!;
        // Drawn once blank, so the strokes reach the screen as the changed rows' uploads.
        render.Run(() => Offscreen.Render(render.Drawer, game.Scene));
        TapAt(game, ScreenOf(camera, crayon.Transform.TransformPoint(new Vector3(0f, 0.1f, 0f))));
        game.StepSeconds(0.4);
        foreach (float v in (float[])[0.7f, 0.5f, 0.35f])
        {
            DragOver(game, painting, camera, new Vector2(0.15f, v), new Vector2(0.85f, v + 0.1f));
        }
        game.StepSeconds(0.3);
        // Out of the way of the board, so nothing hides the picture.
        crayon.SceneObject.SetActive(false);
        PaintCanvas canvas = painting.SelectedCanvas;
        Color32 paint = painting.SelectedPaint;
        Pixels frame = Shoot(render, game, "painting-mid");

        List<(Vector2 Uv, Vector2 Screen)> samples = SolidSamples(painting, camera);
        int agree = samples.Count(s => IsPaintAt(canvas, s.Uv, paint) == Saturation(frame.At(s.Screen)) >= k_PaintSaturation);
        float shownShare = samples.Count(s => Saturation(frame.At(s.Screen)) >= k_PaintSaturation) / (float)samples.Count;
        Assert.InRange(canvas.CoverageOf(paint), 0.1f, 0.7f);
        Assert.True(agree >= samples.Count * 0.98f, $"{samples.Count - agree} of {samples.Count} texels show otherwise than counted");
        Assert.Equal(canvas.CoverageOf(paint), shownShare, 0.03f);
    }

    /// <summary>Once the rate is reached the whole shape shows the paint, sparkles over it, while the board waits to leave.</summary>
    [Fact]
    public void At_the_rate_the_whole_shape_shows_the_paint_under_sparkles()
    {
        using GameRunner game = StartOnDay3();
        PaintingGame painting = ToRequest(game);
        painting.SelectedCanvas.Fill(painting.SelectedPaint);
        game.Step(8);
        Camera camera = Camera.FindMain(game.Scene)!;
        Pixels frame = Shoot(render, game, "painting-filled");

        List<(Vector2 Uv, Vector2 Screen)> samples = SolidSamples(painting, camera);
        Assert.False(painting.IsPainting);
        Assert.True(samples.Count(s => Saturation(frame.At(s.Screen)) >= k_PaintSaturation) > samples.Count * 0.97f, "the filled shape shows the paint");
        Vector2 board = ScreenOf(camera, painting.m_Sparkles.Transform.Position);
        Color star = Color.FromHex("#FFD45C");
        Assert.True(frame.Count(board - new Vector2(150f), board + new Vector2(150f), star, 0.12f) > 30, "sparkles over the board");
    }

    private static GameRunner StartOnDay3() => GameRunner.Start(new GameRunnerOptions
    {
        Seed = 7,
        ScreenWidth = Width,
        ScreenHeight = Height,
        Prepare = () => GameContext.Current.Prefs.SetInt("HighScoreLevel", 3),
    });

    /// <summary>Ends the cleaning as its next-stage button would, then waits for the bubble to pop in.</summary>
    private static PaintingGame ToRequest(GameRunner i_Game)
    {
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        PaintingGame painting = i_Game.Find<PaintingGame>();
        PaintingGameHUD hud = i_Game.Find<PaintingGameHUD>();
        for (int frame = 0; !painting.IsPainting || !hud.m_RequestBubble.SceneObject.ActiveSelf; frame++)
        {
            Assert.True(frame < 60 * 30, "the request never showed");
            LevelManager level = LevelManager.Instance;
            MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().Screen(level.ActiveMiniGame);
            if (level.ActiveMiniGame == eMiniGames.Cleaning && screen.SceneObject.ActiveSelf && screen.m_Base.Alpha == 1f)
            {
                level.NextStage(false);
            }
            i_Game.Step();
        }
        i_Game.StepSeconds(GameConfig.Instance.MiniGames.PaintingGame.RequestBubbleAppear.Duration + 0.2);
        return painting;
    }

    private static void TapAt(GameRunner i_Game, Vector2 i_Screen)
    {
        i_Game.Press(i_Screen);
        i_Game.Step();
        i_Game.Release();
        i_Game.Step();
    }

    private static void DragOver(GameRunner i_Game, PaintingGame i_Painting, Camera i_Camera, Vector2 i_From, Vector2 i_To)
    {
        i_Game.Press(ScreenOfUv(i_Painting, i_Camera, i_From));
        i_Game.Step();
        for (int step = 1; step <= 12; step++)
        {
            i_Game.MoveTo(ScreenOfUv(i_Painting, i_Camera, Vector2.Lerp(i_From, i_To, step / 12f)));
            i_Game.Step();
        }
        i_Game.Release();
        i_Game.Step();
    }

    /// <summary>Solid texels on a grid, away from the outline where the picture's filtering blends into the ink.</summary>
    private static List<(Vector2 Uv, Vector2 Screen)> SolidSamples(PaintingGame i_Painting, Camera i_Camera)
    {
        PaintCanvas canvas = i_Painting.SelectedCanvas;
        float margin = 4f / canvas.Width;
        var samples = new List<(Vector2, Vector2)>();
        for (float v = 0.01f; v < 1f; v += 0.02f)
        {
            for (float u = 0.01f; u < 1f; u += 0.02f)
            {
                var uv = new Vector2(u, v);
                bool isInterior = canvas.IsSolidAt(uv)
                    && canvas.IsSolidAt(uv + new Vector2(margin, 0f)) && canvas.IsSolidAt(uv - new Vector2(margin, 0f))
                    && canvas.IsSolidAt(uv + new Vector2(0f, margin)) && canvas.IsSolidAt(uv - new Vector2(0f, margin));
                if (isInterior)
                {
                    samples.Add((uv, ScreenOfUv(i_Painting, i_Camera, uv)));
                }
            }
        }
        return samples;
    }

    private static bool IsPaintAt(PaintCanvas i_Canvas, Vector2 i_Uv, Color32 i_Paint)
    {
        (int x, int y) = i_Canvas.Texture.PixelAt(i_Uv);
        return i_Canvas.Texture.GetPixel(x, y) == i_Paint;
    }

    private static Vector2 ScreenOfUv(PaintingGame i_Painting, Camera i_Camera, Vector2 i_Uv) =>
        ScreenOf(i_Camera, PaintingSceneBuilder.BoardPoint(i_Painting.m_Shapes[i_Painting.SelectedShape], i_Uv));

    private static float Saturation(Color i_Color) =>
        MathF.Max(i_Color.R, MathF.Max(i_Color.G, i_Color.B)) - MathF.Min(i_Color.R, MathF.Min(i_Color.G, i_Color.B));

    private static float Brightness(Color i_Color) => (i_Color.R + i_Color.G + i_Color.B) / 3f;
}
