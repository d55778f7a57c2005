using System.Collections;
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class WalkFrameTests(RenderThread render)
{
    private static readonly Color Sky = Color.FromHex("#BFE4FF");
    private static readonly Color MoodFill = Color.FromHex("#7BD3A1");

    /// <summary>On the path: the stroller low in the middle on the sandy path, grass either side, sky above, the mood meter under the comfort bar.</summary>
    [Fact]
    public void OnThePathTheStrollerRollsLowInTheMiddleUnderTheSkyWithTheMoodMeterAbove()
    {
        using var game = StartGame();
        PlayToWalk(game);
        StrollerTrigger trigger = game.Find<StrollerTrigger>();
        IEnumerator bot = StartBot(game);
        PlayUntil(game, bot, () => trigger.Mood >= 10f, "the first balloon");
        PlayUntil(game, bot, () => game.Find<WalkGameHUD>().m_CryMeter.Value >= 10f, "the meter to fill");
        Pixels frame = Shoot(render, game, "walk-path");

        Camera camera = Camera.FindMain(game.Scene)!;
        WalkGame walk = game.Find<WalkGame>();
        Vector2 basket = ScreenOf(camera, walk.m_Player.m_Model.Transform.Position + new Vector3(0f, 0.45f, 0f));
        (Vector2 min, Vector2 max) meter = BoxOf(game, WalkGameHUD.CryMeterName);

        // The camera rides along the path's middle; the stroller is wherever the bot steered it.
        Assert.InRange(basket.X, Width * 0.15f, Width * 0.85f);
        Assert.InRange(basket.Y, Height * 0.1f, Height * 0.45f);
        Assert.True(CountPink(frame, basket) > 1500, "the pink basket under the baby");
        Assert.True(CountWhere(frame, new Vector2(Width * 0.3f, 5f), new Vector2(Width * 0.7f, Height * 0.08f), IsSand) > 5000, "the path in front of the camera");
        Assert.True(CountWhere(frame, new Vector2(0f, Height * 0.5f), new Vector2(Width * 0.1f, Height * 0.62f), IsGreen) > 500, "grass beside the path");
        Assert.True(frame.Count(new Vector2(0f, Height * 0.6f), new Vector2(Width, Height), Sky, 0.06f) > 8000, "sky over the park");
        Assert.InRange(meter.min.Y, Height * 0.6f, Height * 0.9f);
        // A balloon's worth or more of the mood has been collected by now.
        Assert.True(frame.Share(meter, MoodFill, 0.1f) > 0.08f, "mood in the meter");
    }

    /// <summary>In the finish: the view has moved behind and beside the stroller, the balloon rows ahead of it.</summary>
    [Fact]
    public void InTheFinishTheViewLooksAtTheStrollerFromTheSideWithTheBalloonRowsAhead()
    {
        using var game = StartGame();
        PlayToWalk(game);
        StrollerTrigger trigger = game.Find<StrollerTrigger>();
        IEnumerator bot = StartBot(game);
        PlayUntil(game, bot, () => trigger.IsFinishRun, "the finish");
        double settled = game.Scene.Time.Time + CameraManager.Instance.GetDuration() + 0.1;
        PlayUntil(game, bot, () => game.Scene.Time.Time > settled, "the view to settle");
        Pixels frameShot = Shoot(render, game, "walk-finish");

        Camera camera = Camera.FindMain(game.Scene)!;
        WalkGame walk = game.Find<WalkGame>();
        Vector2 basket = ScreenOf(camera, walk.m_Player.m_Model.Transform.Position + new Vector3(0f, 0.45f, 0f));
        Vector2 ahead = ScreenOf(camera, walk.m_Player.Transform.Position + new Vector3(0f, 1f, -4f));

        Assert.InRange(basket.X, Width * 0.2f, Width * 0.8f);
        Assert.InRange(basket.Y, Height * 0.3f, Height * 0.7f);
        Assert.True(CountPink(frameShot, basket) > 1200, "the pink basket in view");
        // Seen from behind and aside, the path ahead runs up the screen from the stroller.
        Assert.True(ahead.Y > basket.Y + 100f, $"ahead at {ahead}, stroller at {basket}");
    }

    /// <summary>
    /// Pink pixels around a point, whatever shade the day's light gives them: red well above
    /// green and above blue. Nothing else near the stroller is pink.
    /// </summary>
    private static int CountPink(Pixels i_Frame, Vector2 i_Point) =>
        CountWhere(i_Frame, i_Point - new Vector2(60f, 40f), i_Point + new Vector2(60f, 40f), static pixel => pixel.R > pixel.G + 0.12f && pixel.R > pixel.B + 0.06f);

    // The park's colours by their hue, since the day's light changes their shade.
    private static bool IsSand(Color i_Pixel) => i_Pixel.R > i_Pixel.B + 0.08f && i_Pixel.G > i_Pixel.B + 0.03f && i_Pixel.R - i_Pixel.G < 0.15f;

    private static bool IsGreen(Color i_Pixel) => i_Pixel.G > i_Pixel.R + 0.05f && i_Pixel.G > i_Pixel.B + 0.03f;

    private static int CountWhere(Pixels i_Frame, Vector2 i_Min, Vector2 i_Max, Func<Color, bool> i_Matches)
    {
        int count = 0;
        for (int y = (int)i_Min.Y; y < (int)i_Max.Y; y++)
        {
            for (int x = (int)i_Min.X; x < (int)i_Max.X; x++)
            {
                if (i_Matches(i_Frame.At(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static IEnumerator StartBot(GameRunner i_Game) => new WalkAutoplay().Play(new AutoplayPointer(i_Game.Scene, i_Game.Runner.Input));

    private static void PlayUntil(GameRunner i_Game, IEnumerator i_Bot, Func<bool> i_Done, string i_What)
    {
        for (int frame = 0; !i_Done(); frame++)
        {
            Assert.True(frame < 60 * 30, $"waited too long for {i_What}");
            i_Bot.MoveNext();
            i_Game.Step();
        }
    }

    /// <summary>Day 2: ends the sleep as its next-stage button would, then waits for the walk's screen to be up.</summary>
    private static void PlayToWalk(GameRunner i_Game)
    {
        StorageManager.Instance.CurrentLevel = 2;
        GameManager.Instance.ResetGame();
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        LevelManager level = LevelManager.Instance;
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < 60 * 30, "the walk never started");
            MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().Screen(level.ActiveMiniGame);
            if (screen.SceneObject.ActiveSelf && screen.m_Base.Alpha == 1f)
            {
                if (level.ActiveMiniGame == eMiniGames.Walk)
                {
                    return;
                }
                level.NextStage(false);
            }
            i_Game.Step();
        }
    }
}
