/*
 * Checks the hint shown after a covered transition, the conversion of a world point to a HUD
 * position, and the switching of the end scenery. Each test starts its own game with a fixed seed,
 * drives it by a tap, manager calls or stepped time, and reads the result from the scene.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Tests.DayFlow;

public class HintsAndScreenPositionTests
{
    [Fact]
    public void The_hint_shows_after_a_transition_not_without_one_and_goes_when_the_minigame_ends()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        GameHintManager hints = game.Find<GameHintManager>();
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(1.5);

        // The diaper change is entered without a cover.
        Assert.Equal(eMiniGames.ChangeDiaper, LevelManager.Instance.ActiveMiniGame);
        Assert.Equal(0f, hints.m_Base.Alpha);

        LevelManager.Instance.NextStage(false);
        // Long enough for the stage delay, the cover and the hint's own fade in to pass one after
        // another.
        game.StepSeconds(2.5);
        Assert.Equal(eMiniGames.DiaperThrow, LevelManager.Instance.ActiveMiniGame);
        Assert.Equal(1f, hints.m_Base.Alpha);
        Assert.Equal(GameConfig.Instance.MiniGames.MiniGameCommon[eMiniGames.DiaperThrow].Hint, hints.m_HintText.Content);

        LevelManager.Instance.NextStage(false);
        game.StepSeconds(DayRun.StageDelay + DayRun.CoverTime + GameConfig.Instance.HUD.HintFadeOut.Duration + 0.05);
        Assert.Equal(0f, hints.m_Base.Alpha);
    }

    [Fact]
    public void A_reset_while_a_hint_shows_clears_it()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        GameHintManager hints = game.Find<GameHintManager>();
        game.Step();
        // The diaper change has no cover of its own, so the day is started from inside a HUD
        // transition to make its hint appear.
        HUDManager.Instance.Transition(GameManager.Instance.StartGame);
        game.StepSeconds(2.5);
        Assert.Equal(1f, hints.m_Base.Alpha);

        GameManager.Instance.ResetGame();
        // One frame is all the hint gets, so the reset has to clear it outright and not fade it.
        game.Step();

        Assert.Equal(0f, hints.m_Base.Alpha);
    }

    [Fact]
    public void A_point_the_camera_looks_at_lies_over_the_middle_of_the_HUD()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = 540, ScreenHeight = 1200 });
        game.Step(5);
        Camera camera = Camera.FindMain(game.Scene)!;
        SceneObject target = game.Scene.CreateObject("Target");
        // A point straight ahead of the camera projects to the centre of the view whatever the
        // field of view.
        target.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 3f;
        RectTransform hud = game.Scene.FindIncludingInactive(HudSceneBuilder.CanvasName)!.RectTransform;

        Vector2 anchored = ScreenPositionManager.Instance.CalculateScreenPosition(target.Transform);

        Vector3 onCanvas = hud.TransformPoint(new Vector3(anchored, 0f));
        Assert.Equal(540f, onCanvas.X, 0.5f);
        // (540, 960) is the middle of a 1080 by 1920 area, while the middle of this screen in
        // pixels would be (270, 600), so the result is in canvas units.
        Assert.Equal(960f, onCanvas.Y, 0.5f);
    }

    [Fact]
    public void The_end_scenery_is_out_only_between_its_start_and_the_next_reset()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.Step();
        SceneObject scenery = game.Scene.FindIncludingInactive(EndSequenceSceneBuilder.SceneryName)!;
        Assert.False(scenery.ActiveSelf);

        LevelManager.RaiseOnEndSequenceStarted();
        // No frame is stepped between the event and this check, so the scenery must switch inside
        // the call; the same holds for the reset below.
        Assert.True(scenery.ActiveSelf);

        GameManager.Instance.ResetGame();
        Assert.False(scenery.ActiveSelf);
    }
}
