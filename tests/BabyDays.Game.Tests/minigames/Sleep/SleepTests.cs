/*
 * Plays the sleep minigame in a running game, through both of its stages. First, drags wind a
 * mobile, and a countdown runs while the marker for its speed is inside a band; then pictures fall
 * over a button, and tapping it can earn comfort. SleepRun brings the game to the start of the
 * first stage, and the tests go on with measured drags or with the bot. A changed config has to be
 * handed to SleepRun.ToSleep, before the game starts.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Tests.Minigames.Sleep;

public class SleepTests
{
    [Fact]
    public void The_bot_soothes_the_baby_sings_five_notes_and_the_day_moves_on_with_one_full_step()
    {
        using SleepRun run = SleepRun.ToSleep();
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);

        int frames = AutoplayRun.Until(run.Runner, new SleepAutoplay(), () => completed.Count > 0, DayTwoRun.FrameLimit);

        // Three seconds soothing, the panels' swap, five pictures 1.2 s apart, the last wait and the stage delay.
        Assert.InRange(frames, 60 * 11, 60 * 18);
        Assert.Equal([eMiniGames.Sleep], completed);
        Assert.Equal(eMiniGames.Walk, LevelManager.Instance.ActiveMiniGame);
        // The full step is made of two parts: a fixed share for the soothing, and a share for each
        // of the pictures, all of which the bot has to hit.
        Assert.Equal(SleepGame.MobileStageComfort + SingLulaby.PictureCount * SleepGame.NoteComfort, ComfortMeter.Instance.GainedComfort(), 1e-5f);
        Assert.False(run.Button.m_HandTutorial.SceneObject.ActiveSelf);
        Assert.False(run.Game.SceneObject.ActiveSelf);
    }

    /// <summary>The marker sits at speed / 300 of the gauge's height, from its bottom; the mobile turns at minus the speed.</summary>
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(750f, 0f, -150f)]
    [InlineData(1500f, 1f, -300f)]
    [InlineData(2100f, 1f, -420f)]
    [InlineData(-500f, -1f, 100f)]
    public void The_marker_shows_the_drag_as_speed_clamped_to_the_gauge(float i_Drag, float i_MarkerShare, float i_TurnSpeed)
    {
        using SleepRun run = SleepRun.ToSleep();

        run.Drag(i_Drag);

        // The marker is clamped but the speed is not. A drag of 750 gives speed 150, half of 300,
        // so the marker is in the middle, at share 0. A drag of 2100 gives 420: the marker stops
        // at the top, share 1, while the mobile still turns at -420.
        Assert.Equal(i_MarkerShare * run.Gauge.HalfHeight, run.Gauge.MarkerY, 0.5f);
        Assert.Equal(i_TurnSpeed, run.Game.m_MobilePivot.Speed, 0.1f);
    }

    [Fact]
    public void In_the_band_the_countdown_runs_and_the_baby_calms_and_outside_it_climbs_back_and_the_baby_cries()
    {
        using SleepRun run = SleepRun.ToSleep(SleepRun.StillBand());
        // Kept as the ceiling that the countdown must climb back to at the end.
        float full = run.Gauge.TargetDuration;
        Assert.True(run.IsCrying);

        // Turns the wanted speed into the drag that gives it. The band's middle lies a fifth of
        // the gauge below the centre, so with a top speed of 300 it is at 150 - 60 = 90; at 5
        // pixels per unit of speed that is a drag of 450.
        run.Drag(run.StillBandSpeed * SleepGame.DragPerSpeed);
        // Read after the drag, because the drag takes frames itself and the countdown may already
        // run during the last of them.
        float atEntry = run.Gauge.TargetTime;
        float eyesAtEntry = run.EyesOpen;
        run.Runner.StepSeconds(1);
        Assert.True(run.Gauge.IsInside);
        Assert.False(run.IsCrying);
        Assert.Equal(atEntry - 1f, run.Gauge.TargetTime, 0.05f);
        Assert.True(run.EyesOpen < eyesAtEntry - 50f, $"the eyes stayed at {run.EyesOpen}");

        // The same drag downwards brings the speed back to zero, and the marker to the bottom of
        // the gauge, below the band.
        run.Drag(-run.StillBandSpeed * SleepGame.DragPerSpeed);
        float atExit = run.Gauge.TargetTime;
        run.Runner.StepSeconds(0.5);
        Assert.False(run.Gauge.IsInside);
        Assert.True(run.IsCrying);
        // Outside the band the time comes back at the rate it was lost, one second per second.
        Assert.Equal(atExit + 0.5f, run.Gauge.TargetTime, 0.05f);

        // A wait as long as the whole countdown is enough to refill it from any point. The exact
        // comparison after it shows that the climb stops at the full duration.
        run.Runner.StepSeconds(full);
        Assert.Equal(full, run.Gauge.TargetTime);
        Assert.Equal(full.ToString("f2", System.Globalization.CultureInfo.InvariantCulture), CountdownText(run));
        Assert.Equal(100f, run.EyesOpen);
    }

    [Fact]
    public void The_stage_completes_once_on_the_first_good_frame_after_the_countdown_went_below_zero()
    {
        using SleepRun run = SleepRun.ToSleep(SleepRun.StillBand());
        int completions = 0;
        // Held in a variable so that the same delegate is added and removed; a second lambda
        // written out alike would not be equal to it and would stay subscribed.
        Action onComplete = () => completions++;
        using Subscription complete = Subscription.Of(() => SleepGame.OnMobileStageComplete += onComplete, () => SleepGame.OnMobileStageComplete -= onComplete);
        var times = new List<float>();

        run.Drag(run.StillBandSpeed * SleepGame.DragPerSpeed);
        // Records the countdown after each frame until the stage completes, so the last entry
        // belongs to the completing frame and the one before it to the frame ahead of that.
        for (int frame = 0; completions == 0; frame++)
        {
            Assert.True(frame < 60 * 10, "the stage never completed");
            run.Runner.Step();
            times.Add(run.Gauge.TargetTime);
        }
        // Half a second more, in which a second completion would be counted.
        run.Runner.StepSeconds(0.5);

        Assert.Equal(1, completions);
        Assert.Equal(RotateMobile.CompletedTime, times[^1]);
        // The frame before completion already shows a time at or just under zero, so completion
        // comes on the frame after the crossing and not on the crossing itself.
        Assert.InRange(times[^2], -0.1f, 0f);
        // The last entry is left out because it is the CompletedTime marker and not a time that
        // was counted down.
        Assert.All(times.SkipLast(1), t => Assert.InRange(t, -0.1f, run.Gauge.TargetDuration));
        Assert.Equal("0.0", CountdownText(run));
        Assert.Equal(SleepGame.MobileStageComfort, ComfortMeter.Instance.GainedComfort(), 1e-5f);
        Assert.True(run.Game.IsSingStage);
    }

    /// <summary>Level 10 is the last key of both curves; later levels keep its values.</summary>
    [Theory]
    [InlineData(2, 3.333f)]
    [InlineData(10, 6f)]
    [InlineData(30, 6f)]
    public void The_countdown_is_the_level_duration(int i_Level, float i_Seconds)
    {
        using SleepRun run = SleepRun.ToSleep(i_Level: i_Level);

        Assert.Equal(i_Seconds, run.Gauge.TargetDuration, 0.01f);
        Assert.Equal(i_Seconds, run.Gauge.TargetTime, 0.01f);
    }

    [Fact]
    public void Five_pictures_fall_whatever_the_player_does_and_the_minigame_ends_after_the_last_waits()
    {
        using SleepRun run = SleepRun.ToSleep();
        var completedAt = new List<double>();
        LevelManager.MiniGameEvent onCompleted = _ => completedAt.Add(run.Runner.Scene.Time.Time);
        using Subscription done = Subscription.Of(() => LevelManager.OnMiniGameCompleted += onCompleted, () => LevelManager.OnMiniGameCompleted -= onCompleted);
        // The bot stops where the lullaby begins, so nobody taps the button from here on.
        run.SootheWithBot();

        run.StepUntil(() => run.Lullaby.Spawned == SingLulaby.PictureCount, "the fifth picture");
        double fifth = run.Runner.Scene.Time.Time;
        run.StepUntil(() => completedAt.Count > 0, "the minigame to end");

        // The tolerance is two frames at 60 a second.
        Assert.Equal(WaitFromFifthPictureToEnd, completedAt[0] - fifth, 1.0 / 30.0);
        Assert.Equal(SingLulaby.PictureCount, run.Lullaby.Spawned);
        // The comfort is still that of the soothing alone: untapped pictures add nothing, but do
        // not hold up the end.
        Assert.Equal(SleepGame.MobileStageComfort, ComfortMeter.Instance.GainedComfort(), 1e-5f);
    }

    /// <summary>Pictures close behind each other both come over the button: the later one is the one a tap takes, and the earlier one leaving forgets it.</summary>
    [Fact]
    public void Of_two_pictures_over_the_button_the_last_to_come_is_remembered_and_either_leaving_clears_it()
    {
        GameConfig config = Content.GameConfigFile.LoadPackaged();
        // The second comes over while the first still fades at the lane's end; the third only after the first has gone.
        config.MiniGames.SleepGame.DelayNextImage = 0.75f;
        using SleepRun run = SleepRun.ToSleep(config);
        run.SootheWithBot();
        run.StepUntil(() => run.Lullaby.Spawned == 1, "the first picture");
        Image first = run.Lullaby.Pictures[0];
        Image second = run.Lullaby.Pictures[1];

        // The first picture is still showing at this point, so the button has replaced it with the
        // later one.
        run.StepUntil(() => run.Button.CollidedImage == second.Transform, "the second picture over the button");
        Assert.True(first.SceneObject.ActiveSelf);
        run.StepUntil(() => !first.SceneObject.ActiveSelf, "the first picture to fade away");
        // The button looks at its pictures in its update, before this frame's tweens switched the first one off.
        run.Runner.Step();

        Assert.True(second.SceneObject.ActiveSelf);
        // The second picture is still over the button, yet it was forgotten when the first one
        // left. That is why the tap below earns no comfort.
        Assert.Null(run.Button.CollidedImage);
        run.Runner.Tap(SleepHudSceneBuilder.SingButtonName);
        Assert.Equal(SleepGame.MobileStageComfort, ComfortMeter.Instance.GainedComfort(), 1e-5f);
    }

    [Fact]
    public void A_reset_mid_lullaby_drops_its_pictures_and_the_next_sleep_starts_from_the_gauge()
    {
        using SleepRun run = SleepRun.ToSleep();
        run.SootheWithBot();
        run.StepUntil(() => run.Lullaby.Spawned == 2, "two pictures");

        GameManager.Instance.ResetGame();
        // Ten seconds without input give a lullaby that had kept running the time to end and move
        // the day on.
        run.Runner.StepSeconds(10);
        Assert.Equal(eMiniGames.Sleep, LevelManager.Instance.ActiveMiniGame);
        Assert.False(run.Day.Screen(eMiniGames.Sleep).SceneObject.ActiveSelf);

        run.Runner.Tap(UI.Screen_Welcome.TapToStartName);
        run.Day.PlayUntil(eMiniGames.Sleep);
        Assert.False(run.Lullaby.SceneObject.ActiveInHierarchy);
        Assert.True(run.Gauge.SceneObject.ActiveInHierarchy);
        Assert.Equal(run.Gauge.TargetDuration, run.Gauge.TargetTime);
        Assert.Equal(-run.Gauge.HalfHeight, run.Gauge.MarkerY, 0.5f);
        Assert.False(run.Game.IsSingStage);
        Assert.True(run.IsCrying);
        Assert.Equal(0f, ComfortMeter.Instance.GainedComfort());
        run.SootheWithBot();
        run.StepUntil(() => run.Lullaby.Spawned == 1, "the new lullaby");
        // Just the first picture may show. One left over from the two of the interrupted lullaby
        // would be caught here.
        Assert.All(run.Lullaby.Pictures.Skip(1), picture => Assert.False(picture.SceneObject.ActiveSelf));
    }

    /// <summary>The lullaby keeps its routine from one sleep to the next: the second, after a finished first, rains and waits as the first did.</summary>
    [Fact]
    public void A_second_lullaby_after_a_finished_one_rains_five_pictures_and_waits_as_long_before_it_ends()
    {
        using SleepRun run = SleepRun.ToSleep();
        var completedAt = new List<double>();
        LevelManager.MiniGameEvent onCompleted = i_MiniGame =>
        {
            // Other minigames raise this event too; with them left out, the number of entries
            // tells which sleep has ended.
            if (i_MiniGame == eMiniGames.Sleep)
            {
                completedAt.Add(run.Runner.Scene.Time.Time);
            }
        };
        using Subscription done = Subscription.Of(() => LevelManager.OnMiniGameCompleted += onCompleted, () => LevelManager.OnMiniGameCompleted -= onCompleted);
        run.SootheWithBot();
        run.StepUntil(() => completedAt.Count == 1, "the first sleep to end");

        GameManager.Instance.ResetGame();
        run.Runner.StepSeconds(10);
        run.Runner.Tap(UI.Screen_Welcome.TapToStartName);
        run.Day.PlayUntil(eMiniGames.Sleep);
        run.SootheWithBot();
        // Waiting for one picture first ties the count to the new lullaby. A five left standing
        // from the first would satisfy the next wait at once.
        run.StepUntil(() => run.Lullaby.Spawned == 1, "the second lullaby");
        run.StepUntil(() => run.Lullaby.Spawned == SingLulaby.PictureCount, "the second lullaby's fifth picture");
        double fifth = run.Runner.Scene.Time.Time;
        run.StepUntil(() => completedAt.Count == 2, "the second sleep to end");

        Assert.Equal(WaitFromFifthPictureToEnd, completedAt[1] - fifth, 1.0 / 30.0);
    }

    /// <summary>
    /// Adds up what follows the fifth picture: the usual gap to a next picture, the lullaby's
    /// closing delay, the delay before the next stage, and the fade-in of the HUD's transition.
    /// </summary>
    private static double WaitFromFifthPictureToEnd => SleepRun.Config.DelayNextImage + SleepRun.Config.LevelCompleteDelay
        + GameConfig.Instance.MiniGames.DelayedNextStage + GameConfig.Instance.HUD.TransitionFadeIn.Duration;

    private static string CountdownText(SleepRun i_Run) => i_Run.Gauge.m_SpeedTargetText.Content;
}
