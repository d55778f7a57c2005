/*
 * Checks rendered frames of day 2's sleep and tickle minigames: the winding, the singing and the
 * tickling. ToMiniGame skips ahead to the wanted minigame and returns its bot, Play advances bot
 * and game together, and the test then shoots a frame and compares it with projected world points
 * and HUD boxes. The bot does nothing until Play moves it, so how far a minigame has got depends
 * on the number of frames played.
 */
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
using VarnelSDKSlim;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class DayTwoFrameTests(RenderThread render)
{
    /// <summary>
    /// Expected picture colours, each compared with a tolerance; a change to the scene's palette
    /// has to be repeated here. The baby's skin is missing from the list because the tests read it
    /// from LevelManager at run time.
    /// </summary>
    private static readonly Color Band = Color.FromHex("#7BD3A1");
    private static readonly Color Hub = Color.FromHex("#FFC2D4");
    private static readonly Color Lane = Color.FromHex("#EFE9FF");
    private static readonly Color SingBlue = Color.FromHex("#8EC9FF");
    private static readonly Color MeterFill = Color.FromHex("#FF8FB1");
    private static readonly Color Mat = Color.FromHex("#BFEBD9");

    /// <summary>Winding: the gauge stands at the right with its green band, the baby's face lies in the crib and the mobile's pink hub hangs above it.</summary>
    [Fact]
    public void WindingTheGaugeIsAtTheRightAndTheMobileHangsOverTheBabyInTheCrib()
    {
        using var game = StartGame();
        IEnumerator bot = ToMiniGame(game, eMiniGames.Sleep);
        // Sixty frames of the bot put the winding under way before the shot.
        Play(game, bot, 60);
        Pixels frame = Shoot(render, game, "sleep-mobile");

        Camera camera = Camera.FindMain(game.Scene)!;
        SleepGame sleep = game.Find<SleepGame>();
        Vector2 face = ScreenOf(camera, FaceOf(sleep.m_Baby));
        Vector2 hub = ScreenOf(camera, sleep.m_MobilePivot.Transform.Position);
        var gauge = BoxOf(game, SleepHudSceneBuilder.GaugeName);

        // Compares the gauge's centre, so its width doesn't matter: the centre must lie beyond 65%
        // of the screen's width.
        Assert.True((gauge.Min.X + gauge.Max.X) * 0.5f > Width * 0.65f, $"the gauge at {gauge.Min}..{gauge.Max}");
        Assert.True(frame.Count(gauge.Min, gauge.Max, Band, 0.06f) > 1000, "the green band in the gauge");
        // The box is 50 by 50, 2,500 in area, so about a quarter of it must be skin; the rest may
        // be features or surroundings.
        Assert.True(frame.Count(face - new Vector2(25f), face + new Vector2(25f), LevelManager.Instance.m_Body.Color, 0.2f) > 600, "the baby's face in the crib");
        Assert.True(hub.Y > face.Y + 60f, "the mobile above the baby");
        Assert.True(frame.Count(hub - new Vector2(40f, 15f), hub + new Vector2(40f, 15f), Hub, 0.12f) > 400, "the mobile's pink hub");
    }

    /// <summary>Singing: three lanes on the panel low on the screen, the blue sing button across their feet, and the sleeping face above the panel.</summary>
    [Fact]
    public void SingingTheLanesAndTheSingButtonSitLowAndTheBabyShowsAbove()
    {
        using var game = StartGame();
        IEnumerator bot = ToMiniGame(game, eMiniGames.Sleep);
        SleepGame sleep = game.Find<SleepGame>();
        // The lifted negation gives null when no lullaby object is found, and the fallback turns
        // that into true. The loop therefore goes on while the object is missing as well as while
        // it is inactive.
        for (int frame = 0; !game.Scene.FindObjectOfType<SingLulaby>()?.IsActiveAndEnabled ?? true; frame++)
        {
            Assert.True(frame < 60 * 20, "the lullaby never began");
            Play(game, bot, 1);
        }
        // The bot isn't moved during these 1.5 seconds; only the game advances.
        game.StepSeconds(1.5);
        Pixels frameShot = Shoot(render, game, "sleep-lullaby");

        var button = BoxOf(game, SleepHudSceneBuilder.SingButtonName);
        Vector2 face = ScreenOf(Camera.FindMain(game.Scene)!, FaceOf(sleep.m_Baby));
        SceneObject lanes = game.Scene.Find(SleepHudSceneBuilder.LanesName)!;

        // Samples a patch left of the button's centre and away from its edges, where 80% must be
        // the plain blue.
        Assert.True(frameShot.Share(Slice(button, 0.2f, 0.2f, 0.4f, 0.8f), SingBlue, 0.06f) > 0.8f, "the blue sing button");
        Assert.True(button.Max.Y < Height * 0.35f, "the button low on the screen");
        for (int i = 0; i < SleepHudSceneBuilder.LaneCount; i++)
        {
            // Lanes are found by name and index under their parent, starting with 0.
            var lane = BoxOf(lanes, $"{SleepHudSceneBuilder.LaneName} {i}");
            // At most two pictures cover a lane at once.
            Assert.True(frameShot.Share(lane, Lane, 0.05f) > 0.4f, $"lane {i}");
        }
        // Screen Y grows upwards, so the face must lie at least 20 above the lane's upper edge.
        Assert.True(face.Y > BoxOf(lanes, $"{SleepHudSceneBuilder.LaneName} 0").Max.Y + 20f, "the face above the lanes");
        Assert.True(frameShot.Count(face - new Vector2(25f), face + new Vector2(25f), LevelManager.Instance.m_Body.Color, 0.2f) > 600, "the baby's face");
    }

    /// <summary>Tickling: the baby lies on the mint mat, the meter low on the screen fills pink from its left.</summary>
    [Fact]
    public void TicklingTheBabyLiesOnTheMatAndTheMeterFillsFromTheLeft()
    {
        using var game = StartGame();
        IEnumerator bot = ToMiniGame(game, eMiniGames.Tickle);
        Play(game, bot, 70);
        Pixels frame = Shoot(render, game, "tickle");

        TickleGame tickle = game.Find<TickleGame>();
        Camera camera = Camera.FindMain(game.Scene)!;
        Baby baby = tickle.m_Base.GetComponentInChildren<Baby>()!;
        Vector2 face = ScreenOf(camera, FaceOf(baby));
        // A point near a corner of the mat, offset from the minigame's base and level with the
        // mat's top, so that the baby's body doesn't cover it.
        Vector2 matCorner = ScreenOf(camera, tickle.m_Base.Transform.Position + new Vector3(-0.5f, TickleSceneBuilder.MatTop, 0.45f));
        var meter = BoxOf(game, TickleGameHUD.MeterName);
        float filled = game.Find<TickleGameHUD>().m_TickleMeter.NormalizedValue;

        // Keeps both slices below usable. At 0.9 the empty part is still sampled from 0.95 to
        // 0.97, but beyond 0.92 its start would pass its end.
        Assert.InRange(filled, 0.2f, 0.9f);
        // Stops at nine tenths of the fill to stay clear of its moving edge. With a value of 0.5
        // the pink is sampled from 0.02 to 0.45 and the empty part from 0.55 to 0.97.
        Assert.True(frame.Share(Slice(meter, 0.02f, 0.3f, filled * 0.9f, 0.7f), MeterFill, 0.08f) > 0.7f, "the pink fill on the left");
        Assert.True(frame.Share(Slice(meter, filled + 0.05f, 0.3f, 0.97f, 0.7f), MeterFill, 0.08f) < 0.1f, "no fill right of the value");
        Assert.True(meter.Max.Y < Height * 0.3f, "the meter low on the screen");
        Assert.True(frame.Count(face - new Vector2(25f), face + new Vector2(25f), LevelManager.Instance.m_Body.Color, 0.2f) > 600, "the baby's face");
        Assert.True(frame.Count(matCorner - new Vector2(20f), matCorner + new Vector2(20f), Mat, 0.08f) > 300, "the mint mat by the baby");
    }

    /// <summary>Day 2, its minigames before <paramref name="i_MiniGame"/> ended as their next-stage buttons would; the minigame's bot, not yet run.</summary>
    private static IEnumerator ToMiniGame(GameRunner i_Game, eMiniGames i_MiniGame)
    {
        // The order matters: the day is set before the reset, and the welcome screen gets a second
        // to appear before it is tapped.
        i_Game.StepSeconds(0.5);
        StorageManager.Instance.CurrentLevel = 2;
        GameManager.Instance.ResetGame();
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < 60 * 60, $"{i_MiniGame} never came up");
            // Read again on every pass, because ending a minigame changes which one is active.
            LevelManager level = LevelManager.Instance;
            MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().Screen(level.ActiveMiniGame);
            // The minigame and its screen must both be active and the fade-in complete before the
            // stage is ended or the bot handed over.
            if (level.MiniGames[level.ActiveMiniGame].SceneObject.ActiveSelf && screen.SceneObject.ActiveSelf && screen.m_Base.Alpha == 1f)
            {
                if (level.ActiveMiniGame == i_MiniGame)
                {
                    // The pointer is built on this game's own scene and input, so the bot's
                    // touches reach the game under test.
                    return MiniGameCatalog.For(i_MiniGame).CreateBot().Play(new AutoplayPointer(i_Game.Scene, i_Game.Runner.Input));
                }
                level.NextStage(false);
            }
            i_Game.Step();
        }
    }

    /// <summary>
    /// The bot moves before each step, so its input is there for that frame. The result of MoveNext
    /// is ignored, so the game goes on for the full count even if the bot finishes early.
    /// </summary>
    private static void Play(GameRunner i_Game, IEnumerator i_Bot, int i_Frames)
    {
        for (int frame = 0; frame < i_Frames; frame++)
        {
            i_Bot.MoveNext();
            i_Game.Step();
        }
    }

    /// <summary>
    /// Looks for the face under the head and not in the whole scene; a renamed node makes the
    /// lookup fail here.
    /// </summary>
    private static Vector3 FaceOf(Baby i_Baby) => i_Baby.Transform.FindDeepChild(BabyBuilder.HeadName)!.FindDeepChild("Face")!.Position;
}
