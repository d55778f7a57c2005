/*
 * Checks the comfort total and what displays it: the slider, the fading panel and the star that
 * flies to the bar. Comfort is raised either by finishing minigames with the comfort flag set or
 * by calling UpdateComfort directly, and time is then stepped so the display can catch up. The
 * total and the slider are read separately because the total may pass the bar's end.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Tests.DayFlow;

public class ComfortMeterTests
{
    /// <summary>
    /// Day 1 has three minigames, so with the flag set the total is 3 x 1 = 3, which fills the bar;
    /// without it both stay at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 0f)]
    public void A_day_fills_the_bar_by_one_step_for_each_minigame_that_asks_for_it(bool i_IsComfortUpdate, float i_Expected)
    {
        using var run = new DayRun();
        run.LoadDay(1);
        run.PlayDay(i_IsComfortUpdate);

        Slider bar = meter(run);
        Assert.Equal(3f, bar.MaxValue);
        Assert.Equal(i_Expected, ComfortMeter.Instance.GainedComfort());
        Assert.Equal(i_Expected, bar.Value, 3);
    }

    [Fact]
    public void The_next_level_start_empties_the_bar_and_takes_the_new_days_size()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // The upper end is exclusive, so this range gives days of exactly five. Day 4 is scripted
        // with three minigames and ignores it, while day 8 is drawn from it, so the bar's size has
        // to change from 3 to 5.
        config.Levels.MiniGamesPerDayRange = new Vector2Int(5, 6);
        using var run = new DayRun(config);
        run.LoadDay(4);
        run.PlayDay(true);

        run.LoadDay(8);
        run.StartDay();
        run.Game.StepSeconds(0.1);

        Slider bar = meter(run);
        Assert.Equal((5f, 0f, 0f), (bar.MaxValue, bar.Value, ComfortMeter.Instance.GainedComfort()));
    }

    [Fact]
    public void Comfort_past_the_bars_end_is_kept_while_the_bar_stops_full()
    {
        using var run = new DayRun();
        run.LoadDay(1);
        run.StartDay();
        ComfortMeter.Instance.UpdateComfort(2.5f);
        // 2.5 + 2.5 = 5 passes the bar's maximum of 3, so the total reads 5 while the slider stops
        // at 3.
        ComfortMeter.Instance.UpdateComfort(2.5f);
        run.Game.StepSeconds(1);

        Assert.Equal(5f, ComfortMeter.Instance.GainedComfort());
        Assert.Equal(3f, meter(run).Value);
    }

    [Fact]
    public void The_panel_fades_in_on_level_start_and_out_and_off_once_the_level_is_complete()
    {
        using var run = new DayRun();
        CanvasGroup panel = run.Game.Scene.FindIncludingInactive(ComfortMeter.CanvasName)!.GetComponent<CanvasGroup>()!;
        Assert.False(panel.SceneObject.ActiveSelf);
        run.LoadDay(1);
        run.StartDay();
        // Read with no step after StartGame, so the panel must be switched on within that call and
        // begin its fade from zero.
        Assert.Equal((true, 0f), (panel.SceneObject.ActiveSelf, panel.Alpha));
        run.Game.StepSeconds(GameConfig.Instance.HUD.HintFadeIn.Duration + 0.05);
        Assert.Equal(1f, panel.Alpha);

        run.FinishMiniGame();
        run.FinishMiniGame();
        // Ending the third minigame completes the level, which starts the fade out waited for
        // below.
        run.FinishMiniGame();
        run.Game.StepSeconds(GameConfig.Instance.HUD.HintFadeOut.Duration + 0.05);

        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_gain_sends_the_star_from_the_middle_of_the_screen_to_the_bar_where_it_hides()
    {
        using var run = new DayRun();
        run.LoadDay(1);
        run.StartDay();
        SceneObject star = run.Game.Scene.FindIncludingInactive(ComfortMeter.StarTrailName)!;
        Vector3 target = run.Game.Scene.FindIncludingInactive(ComfortMeter.StarTrailTargetName)!.Transform.Position;
        float flight = GameConfig.Instance.Levels.StarTrailMovementInGame.Duration;

        ComfortMeter.Instance.UpdateComfort(0.5f);
        Assert.True(star.ActiveSelf);
        Assert.Equal(Vector2.Zero, star.RectTransform.AnchoredPosition);
        float startDistance = Vector3.Distance(star.Transform.Position, target);
        run.Game.StepSeconds(flight / 2);
        // Halfway through the flight the star must have closed at least a tenth of the distance
        // without having arrived; the wide range leaves room for the easing.
        Assert.InRange(Vector3.Distance(star.Transform.Position, target), 0.01f, startDistance * 0.9f);
        run.Game.StepSeconds(flight / 2 + 0.05);

        Assert.False(star.ActiveSelf);
        Assert.Equal(target, star.Transform.Position);
    }

    /// <summary>
    /// Inactive objects are searched too, so the slider is found whether or not it is showing.
    /// </summary>
    private static Slider meter(DayRun i_Run) =>
        i_Run.Game.Scene.FindIncludingInactive(ComfortMeter.MeterName)!.GetComponent<Slider>()!;
}
