/*
 * Tests what follows a lost level: a ten-second revive countdown, or the failed screen when no
 * continue is left. StartPlaying brings the game into a level, GameOver then ends it, and the
 * tests step through the countdown, tap its buttons and close scripted videos. During the
 * countdown the state is GamePreOver; a rewarded video leads back to Playing, while declining or
 * running out leads to a new level behind the welcome screen. Videos come from a
 * ScriptedRewardVideos, which has to be installed through Prepare and told that a video is loaded.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Buttons;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Menus.MenuRun;

namespace BabyDays.Game.Tests.Menus;

public class LevelFailedScreensTests
{
    [Fact]
    public void The_revive_countdown_labels_each_second_down_to_zero_then_ends_the_level_and_the_welcome_screen_returns()
    {
        using var game = StartPlaying();
        // Passing false leaves the revive open, while true goes straight to the failed screen, as
        // the last test shows.
        GameManager.Instance.GameOver(false);
        game.Step();
        Assert.True(Manager.IsScreenOpened("Screen_LevelFailedwithRevive"));
        Assert.Equal("LEVEL 1", Label<Screen_LevelFailedwithRevive>(Screen_LevelFailed.LevelIdName));
        Image circle = Part<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.RVCircleName).GetComponent<Image>()!;
        // Created after the level was lost, so that the log holds just the events from the
        // countdown's end.
        using var log = new LevelEventLog();

        Scaler pop = Part<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveTimeName).GetComponent<Scaler>()!;
        // A pop's tween is seen again in many frames; the set counts it once.
        HashSet<Tween> pops = [];
        List<string> shown = [Label<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveTimeName)];
        float halfway = -1f;
        // Ends when the state leaves GamePreOver. The limit of 660 frames, 11 seconds at 60 a
        // second, keeps a stuck countdown from looping forever.
        for (int frame = 0; frame < 11 * 60 && GameManager.Instance.GameState == eGameState.GamePreOver; frame++)
        {
            game.Step();
            string label = Label<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveTimeName);
            // A label is added when it differs from the last one, so the list shows a skipped or
            // repeated number.
            if (label != shown[^1])
            {
                shown.Add(label);
            }
            // Keeps the circle's fill from frame 300, about five seconds in, when roughly half of
            // the ten seconds is left.
            halfway = frame == 5 * 60 ? circle.FillAmount : halfway;
            // A default tween means that no pop has run yet, as with the first label.
            if (pop.Tween != default)
            {
                pops.Add(pop.Tween);
            }
        }

        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], shown);
        Assert.InRange(halfway, 0.45f, 0.52f);
        // One pop per new number, none in between.
        Assert.Equal(10, pops.Count);
        Assert.Equal(["OnLevelFailedNoContinue", "OnGameReset", "OnLevelLoaded"], log.Events);
        game.Step();
        Assert.False(Screen<Screen_LevelFailedwithRevive>().SceneObject.ActiveSelf);
        Assert.True(IsShown<Screen_Welcome>());
    }

    [Fact]
    public void With_no_video_the_revive_button_stays_inert_and_no_thanks_appears_after_its_delay()
    {
        using var game = StartPlaying();
        GameManager.Instance.GameOver(false);
        game.Step();
        var revive = Part<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveButtonName).GetComponent<ExtendedButton_RV>()!;
        var noThanks = Part<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.NoThanksButtonName).GetComponent<ExtendedButton_FadeAnim>()!;
        Assert.False(revive.Interactable);
        Assert.False(noThanks.Interactable);

        // Tapping the inert button must neither start a video nor leave the countdown. The 2.1
        // seconds then pass the delay of the no-thanks button but not the end of the countdown.
        game.Tap(Screen_LevelFailedwithRevive.ReviveButtonName);
        game.StepSeconds(2.1);
        Assert.Equal(eGameState.GamePreOver, GameManager.Instance.GameState);
        Assert.True(noThanks.Interactable);
        Assert.False(revive.Interactable);
    }

    [Fact]
    public void A_started_video_holds_the_countdown_and_the_buttons_until_it_closes_and_a_rewarded_one_continues_the_level()
    {
        var videos = new ScriptedRewardVideos();
        using var game = StartPlaying(videos.Install);
        videos.SetLoaded(true);
        GameManager.Instance.GameOver(false);
        game.StepSeconds(3.5);
        var noThanks = Part<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.NoThanksButtonName).GetComponent<ExtendedButton_FadeAnim>()!;

        game.Tap(Screen_LevelFailedwithRevive.ReviveButtonName);
        game.StepSeconds(2);
        Assert.Equal(["LevelFailedRevive_ReviveRV"], videos.Placements);
        // The tap came with about 6.5 seconds left, which the label rounds up to 7. Had the
        // countdown run on during the two seconds of video, it would read 5.
        Assert.Equal("7", Label<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveTimeName));
        Assert.False(noThanks.Interactable);

        videos.Close(i_Rewarded: false);
        Assert.True(noThanks.Interactable);
        game.StepSeconds(1);
        // The countdown goes on from where it was held: 6.5 - 1 = 5.5, shown as 6.
        Assert.Equal("6", Label<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveTimeName));

        game.Tap(Screen_LevelFailedwithRevive.ReviveButtonName);
        videos.Close(i_Rewarded: true);
        game.StepSeconds(0.5);
        Assert.Equal(eGameState.Playing, GameManager.Instance.GameState);
        Assert.Equal(1, GameManager.Instance.CurrContinueAmount);
        Assert.False(Screen<Screen_LevelFailedwithRevive>().SceneObject.ActiveSelf);
        // About 5.5 seconds were left on the countdown, so eight more would end the level if it
        // were still running after the revive.
        game.StepSeconds(8);
        Assert.Equal(eGameState.Playing, GameManager.Instance.GameState);
    }

    // A revived level lost again offers a fresh revive while continues are left, else ends.
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_level_lost_again_after_a_revive_starts_the_countdown_afresh_only_while_continues_are_left(int i_MaxContinues, bool i_OffersRevive)
    {
        var videos = new ScriptedRewardVideos();
        using var game = StartPlaying(videos.Install);
        // The first revive uses one continue, so a maximum of 2 leaves one for the second loss and
        // a maximum of 1 leaves none.
        GameManager.Instance.MaxContinueAmount = i_MaxContinues;
        videos.SetLoaded(true);
        GameManager.Instance.GameOver(false);
        // Lets the first countdown fall to about 6, so that the 10 and the full circle seen later
        // show a restart and not a continuation.
        game.StepSeconds(4);
        game.Tap(Screen_LevelFailedwithRevive.ReviveButtonName);
        videos.Close(i_Rewarded: true);
        game.StepSeconds(1);

        GameManager.Instance.GameOver(false);
        game.Step();

        Assert.Equal(i_OffersRevive, Manager.IsScreenOpened("Screen_LevelFailedwithRevive"));
        Assert.Equal(!i_OffersRevive, Manager.IsScreenOpened("Screen_LevelFailed"));
        if (i_OffersRevive)
        {
            var revive = Part<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveButtonName).GetComponent<ExtendedButton_RV>()!;
            var noThanks = Part<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.NoThanksButtonName).GetComponent<ExtendedButton_FadeAnim>()!;
            Assert.Equal("10", Label<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveTimeName));
            // One frame of ten seconds takes less than 0.002 off the circle, so a fresh one is
            // still above 0.99.
            Assert.InRange(Part<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.RVCircleName).GetComponent<Image>()!.FillAmount, 0.99f, 1f);
            Assert.True(revive.Interactable);
            // The delay of the no-thanks button has to start over too, though the button was
            // already active in the first countdown.
            Assert.False(noThanks.Interactable);
            game.StepSeconds(1.1);
            Assert.Equal("9", Label<Screen_LevelFailedwithRevive>(Screen_LevelFailedwithRevive.ReviveTimeName));
            game.Tap(Screen_LevelFailedwithRevive.ReviveButtonName);
            Assert.Equal(["LevelFailedRevive_ReviveRV", "LevelFailedRevive_ReviveRV"], videos.Placements);
        }
    }

    // Declining either goes straight to a fresh level or, when configured, through the failed screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declining_the_revive_ends_the_level_and_the_next_one_waits_on_the_welcome_screen(bool i_OpenFailedScreen)
    {
        using var game = StartPlaying();
        GameConfig.Instance.Menus.OpenLevelFailedScreenAfterReviveScreen = i_OpenFailedScreen;
        GameManager.Instance.GameOver(false);
        // Long enough for the no-thanks button to become active, with most of the countdown still
        // to go.
        game.StepSeconds(3.5);

        game.Tap(Screen_LevelFailedwithRevive.NoThanksButtonName);
        game.StepSeconds(0.5);

        Assert.False(Screen<Screen_LevelFailedwithRevive>().SceneObject.ActiveSelf);
        Assert.Equal(i_OpenFailedScreen, Manager.IsScreenOpened("Screen_LevelFailed"));
        // The failed screen holds the game in GameOver until it is tapped; without it the next
        // level is already waiting.
        if (i_OpenFailedScreen)
        {
            Assert.Equal(eGameState.GameOver, GameManager.Instance.GameState);
            Assert.Equal("LEVEL 1", Label<Screen_LevelFailed>(Screen_LevelFailed.LevelIdName));
            game.Tap(Screen_LevelFailed.TapToRestartName);
            game.StepSeconds(0.5);
            Assert.False(Manager.IsScreenOpened("Screen_LevelFailed"));
        }
        // Both ways must end in the same place, and the tap below shows that the new level can
        // really be started.
        Assert.Equal(eGameState.Idle, GameManager.Instance.GameState);
        Assert.True(IsShown<Screen_Welcome>());
        game.Tap(Screen_Welcome.TapToStartName);
        Assert.Equal(eGameState.Playing, GameManager.Instance.GameState);
    }

    [Fact]
    public void A_level_lost_with_no_continue_left_opens_the_failed_screen()
    {
        using var game = StartPlaying();
        GameManager.Instance.GameOver(true);
        game.Step();

        Assert.True(Manager.IsScreenOpened("Screen_LevelFailed"));
        Assert.False(Manager.IsScreenOpened("Screen_LevelFailedwithRevive"));
        Assert.Equal(eGameState.GameOver, GameManager.Instance.GameState);
    }

    /// <summary>
    /// The optional action runs as the game's Prepare step, which is where a test installs its
    /// video source. The half second lets the welcome screen give way to the level, and the caller
    /// disposes the runner.
    /// </summary>
    private static GameRunner StartPlaying(Action? i_Prepare = null)
    {
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Prepare = i_Prepare });
        game.Step();
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(0.5);
        return game;
    }
}
