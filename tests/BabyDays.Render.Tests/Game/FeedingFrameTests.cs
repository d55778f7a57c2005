/*
 * Brings the day to its feeding minigame, gives the baby a short drink and checks one frame for
 * the bar, the face and the bottle. PlayToFeeding ends the earlier minigames and returns once the
 * feeding is running; the test then presses, releases and renders. Places come from the HUD and
 * from projected scene positions, and the counts in boxes round them show that the right colours
 * are there.
 */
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
public class FeedingFrameTests(RenderThread render)
{
    private static readonly Color Zone = Color.FromHex("#6FD39B");
    private static readonly Color Collar = Color.FromHex("#FF8FB1");
    private static readonly Color Milk = Color.FromHex("#FFFDF6");
    private static readonly Color ChairBack = Color.FromHex("#FFC2D4");

    /// <summary>Mid-feeding the bar lies along the bottom with its green middle, the baby's face is above it and the bottle is at the mouth.</summary>
    [Fact]
    public void MidFeedingTheBarSitsLowTheBabyAboveAndTheBottleAtItsMouth()
    {
        using var game = StartGame();
        PlayToFeeding(game);
        // Ten frames held and ten released leave the feeding under way when the frame is drawn.
        game.Press(new Vector2(Width * 0.5f, Height * 0.55f));
        game.Step(10);
        game.Release();
        game.Step(10);
        // Drawing goes through the render thread's Run, while the game itself is stepped on the
        // test's own thread.
        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, game.Scene));

        Vector2 bar = ScreenPoints.CentreOf(game.Scene.Find(FeedGameHUD.BackgroundName)!);
        FeedingBottle bottle = game.Find<FeedingBottle>();
        Camera camera = Camera.FindMain(game.Scene)!;
        // The bottle's own position is used as the place of the mouth.
        Vector2 mouth = ScreenOf(camera, bottle.Transform.Position);
        Vector2 face = ScreenOf(camera, bottle.m_ActiveBaby.Transform.FindDeepChild(BabyBuilder.HeadName)!.FindDeepChild("Face")!.Position);
        Color skin = LevelManager.Instance.m_Body.Color;

        Assert.InRange(bar.Y, Height * 0.1f, Height * 0.3f);
        // The box is 400 by 40, 16,000 in area, so the green zone has to cover about an eighth of
        // it.
        Assert.True(frame.Count(bar - new Vector2(200f, 20f), bar + new Vector2(200f, 20f), Zone, 0.05f) > 2000, "the green zone in the bar");
        Assert.InRange(mouth.Y, Height * 0.45f, Height * 0.8f);
        // The face hides the chair's back behind it.
        Assert.True(frame.Count(face - new Vector2(50f, 30f), face + new Vector2(50f, 30f), skin, 0.2f) > 1500, "the baby's face above the bar");
        // The same 100 by 60 box as for the skin; under 100 of its 6,000 may match the chair, so a
        // face drawn behind the chair's back would fail.
        Assert.True(frame.Count(face - new Vector2(50f, 30f), face + new Vector2(50f, 30f), ChairBack, 0.04f) < 100, "no chair back through the face");
        // The box reaches further right and up than left and down, 160 and 100 against 20 and 40,
        // because the bottle extends that way from the mouth.
        Assert.True(frame.Count(mouth - new Vector2(20f, 40f), mouth + new Vector2(160f, 100f), Collar, 0.18f) > 150, "the bottle's pink collar by the mouth");
        Assert.True(frame.Count(mouth - new Vector2(20f, 40f), mouth + new Vector2(160f, 100f), Milk, 0.18f) > 300, "milk in the bottle by the mouth");
    }

    /// <summary>Ends the day's minigames before the feeding as their next-stage buttons would, then waits for the bottle.</summary>
    private static void PlayToFeeding(GameRunner i_Game)
    {
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        // Waits for the HUD to report that it is running, which comes later than the feeding
        // becoming the active minigame. The limit is 1,800 steps.
        for (int frame = 0; !i_Game.Find<FeedGameHUD>().IsRunning; frame++)
        {
            Assert.True(frame < 60 * 30, "the feeding never started");
            LevelManager level = LevelManager.Instance;
            MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().Screen(level.ActiveMiniGame);
            // Only once its screen is fully up, or the screen's fade-in would outlast its fade-out.
            if (level.ActiveMiniGame != eMiniGames.Feeding && screen.SceneObject.ActiveSelf && screen.m_Base.Alpha == 1f)
            {
                level.NextStage(false);
            }
            // Steps even when nothing was ended, so fades and the feeding's own start can proceed.
            i_Game.Step();
        }
    }
}
