using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Tests.DayFlow;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Tests.HUD;

public class HUDManagerTests
{
    private const float k_Margin = 0.05f;

    [Fact]
    public void The_cover_starts_the_next_minigame_when_opaque_and_ends_once_after_its_fade_out()
    {
        using var run = new DayRun();
        HUDVariablesEditor hud = GameConfig.Instance.HUD;
        Image cover = run.Game.Scene.Find(HudSceneBuilder.TransitionName)!.GetComponent<Image>()!;
        int ended = 0;
        Action onEnded = () => ended++;
        HUDManager.OnTransitionEnded += onEnded;
        try
        {
            run.LoadDay(1);
            run.StartDay();
            run.Level.NextStage(false);
            run.Game.StepSeconds(DayRun.StageDelay + hud.TransitionFadeIn.Duration - k_Margin);
            Assert.Equal([eMiniGames.ChangeDiaper], run.Log.Started);
            Assert.InRange(cover.Color.A, 0.5f, 0.999f);

            run.Game.StepSeconds(2 * k_Margin);
            Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow], run.Log.Started);
            Assert.Equal(1f, cover.Color.A);
            run.Game.StepSeconds(hud.DelayToFadeOut + hud.TransitionFadeOut.Duration - 2 * k_Margin);
            Assert.Equal(0, ended);

            run.Game.StepSeconds(2 * k_Margin);
            Assert.Equal(1, ended);
            Assert.Equal(0f, cover.Color.A);
            run.Game.StepSeconds(2);
            Assert.Equal(1, ended);
        }
        finally
        {
            HUDManager.OnTransitionEnded -= onEnded;
        }
    }

    [Fact]
    public void A_reset_under_a_running_cover_clears_it_and_the_cover_never_finishes()
    {
        using var run = new DayRun();
        Image cover = run.Game.Scene.Find(HudSceneBuilder.TransitionName)!.GetComponent<Image>()!;
        int ended = 0;
        Action onEnded = () => ended++;
        HUDManager.OnTransitionEnded += onEnded;
        try
        {
            run.LoadDay(2);
            run.StartDay();
            run.Game.StepSeconds(DayRun.CoverTime / 2);
            Assert.True(cover.Color.A > 0f);

            GameManager.Instance.ResetGame();
            run.Game.StepSeconds(2);

            Assert.Equal(0f, cover.Color.A);
            Assert.Equal(0, ended);
            Assert.Empty(run.Log.Started);
        }
        finally
        {
            HUDManager.OnTransitionEnded -= onEnded;
        }
    }

    public static TheoryData<string, Action> LevelEnds => new()
    {
        { "completed", () => GameManager.Instance.LevelCompleted() },
        { "failed", () => GameManager.Instance.LevelFailed() },
        { "failed for good", () => GameManager.Instance.LevelFailedNoContinue() },
    };

    [Theory]
    [MemberData(nameof(LevelEnds))]
    public void The_level_label_shows_the_level_hides_at_its_end_and_returns_with_the_level_after_a_reset(string i_Case, Action i_End)
    {
        using var run = new DayRun();
        run.LoadDay(3);
        run.StartDay();
        Assert.Equal("LEVEL 3", LevelLabel(run)?.Content);

        i_End();
        Assert.True(LevelLabel(run) is null, i_Case);

        GameManager.Instance.ResetGame();
        Assert.Equal($"LEVEL {StorageManager.Instance.CurrentLevel}", LevelLabel(run)?.Content);
    }

    [Fact]
    public void A_played_day_advances_the_label_to_the_next_level()
    {
        using var run = new DayRun();
        run.LoadDay(1);
        run.PlayDay();
        GameManager.Instance.ResetGame();

        Assert.Equal("LEVEL 2", LevelLabel(run)?.Content);
    }

    [Fact]
    public void Closing_and_opening_fade_the_whole_hud_and_a_new_fade_replaces_the_last()
    {
        using var run = new DayRun();
        MenuVariablesEditor menus = GameConfig.Instance.Menus;
        CanvasGroup group = run.Game.Scene.Find(HudSceneBuilder.CanvasName)!.GetComponent<CanvasGroup>()!;

        HUDManager.Instance.Close(true);
        run.Game.StepSeconds(menus.ScreenFadeOutDuration - k_Margin);
        Assert.InRange(group.Alpha, 0.001f, 0.999f);
        run.Game.StepSeconds(2 * k_Margin);
        Assert.Equal(0f, group.Alpha);

        HUDManager.Instance.Open(true);
        run.Game.StepSeconds(menus.ScreenFadeInDuration / 2);
        HUDManager.Instance.Close(false);
        run.Game.StepSeconds(menus.ScreenFadeInDuration);
        Assert.Equal(0f, group.Alpha);

        HUDManager.Instance.Open(false);
        run.Game.Step();
        Assert.Equal(1f, group.Alpha);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_input_catcher_reports_press_and_release_and_shows_the_joystick_only_while_a_finger_is_down_when_asked(bool i_IsUseJoystick, bool i_IsShowVisuals)
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Input.IsUseJoystick = i_IsUseJoystick;
        config.Input.Joystick.IsShowVisuals = i_IsShowVisuals;
        using var run = new DayRun(config);
        SceneObject joystick = run.Game.Scene.FindIncludingInactive(HUDManager.JoystickName)!;
        bool isShown = i_IsUseJoystick && i_IsShowVisuals;
        var finger = new Vector2(200f, 300f);
        run.Game.Step();
        Assert.False(joystick.ActiveSelf);

        run.Game.Press(finger);
        run.Game.Step();
        Assert.True(InputManager.Instance.IsInputDown);
        Assert.Equal(isShown, joystick.ActiveSelf);
        if (isShown)
        {
            float scale = run.Game.Scene.Find(HudSceneBuilder.CanvasName)!.GetComponent<Canvas>()!.ScaleFactor;
            Assert.Equal(finger / scale, joystick.RectTransform.AnchoredPosition);
            Assert.Equal(new Vector2(240f, 240f), joystick.RectTransform.SizeDelta);
        }

        run.Game.Release();
        run.Game.Step();
        Assert.False(InputManager.Instance.IsInputDown);
        Assert.False(joystick.ActiveSelf);
    }

    [Fact]
    public void Painting_lets_presses_through_the_catcher_and_the_next_minigame_takes_them_back()
    {
        using var run = new DayRun();
        SceneObject input = run.Game.Scene.Find(HUDManager.InputName)!;
        run.LoadDay(3);
        run.StartDay();
        run.Game.StepSeconds(DayRun.CoverTime + k_Margin);
        Assert.Equal(5, input.Layer);

        run.FinishMiniGame();
        Assert.Equal(eMiniGames.Painting, run.Level.ActiveMiniGame);
        Assert.Equal(SceneObject.IgnoreRaycastLayer, input.Layer);
        run.Game.Press(run.Game.ScreenPointOf(HUDManager.InputName));
        run.Game.Step();
        Assert.False(InputManager.Instance.IsInputDown);
        run.Game.Release();

        run.FinishMiniGame();
        Assert.Equal(5, input.Layer);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void The_progress_bar_opens_fills_and_closes_on_request(bool i_InvertProgress, float i_Fill)
    {
        using var run = new DayRun();
        ProgressBar bar = run.Game.Find<ProgressBar>();
        bar.InvertProgress = i_InvertProgress;
        Assert.False(bar.SceneObject.ActiveSelf);

        HUDManager.Instance.OpenProgressBar();
        HUDManager.Instance.SetProgressBarProgress(0.25f);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(i_Fill, bar.ProgressBarImage.FillAmount);

        HUDManager.Instance.CloseProgressBar();
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    /// <summary>The HUD's own label while it shows; the failure screens carry one of the same name.</summary>
    private static Text? LevelLabel(DayRun i_Run)
    {
        SceneObject? label = i_Run.Game.Scene.Find(HudSceneBuilder.CanvasName)?.Transform.FindDeepChild(HUDManager.LevelTextName)?.SceneObject;
        return label is { ActiveInHierarchy: true } ? label.GetComponent<Text>() : null;
    }
}
