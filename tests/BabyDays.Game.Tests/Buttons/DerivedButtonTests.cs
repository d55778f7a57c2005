/*
 * Tests the two buttons derived from ExtendedButton: one that fades in after a delay and one that
 * offers a rewarded video. Each test starts its own game, adds the button through ButtonStage,
 * calls Setup and then drives it with stepped time, taps or a ScriptedRewardVideos. That service
 * has to be installed through the Prepare option, so that it is in place before the button is
 * created.
 */
using BabyDays.Game.Hosting;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Buttons;

public class DerivedButtonTests
{
    private const string Placement = "LevelCompleted_ClaimRV";

    [Fact]
    public void A_fade_button_is_inert_and_invisible_for_its_delay_then_clickable_while_it_fades_in()
    {
        using var game = GameRunner.Start();
        var button = ButtonStage.AddButton<ExtendedButton_FadeAnim>(game);
        int clicks = 0;
        button.Setup(new TweenData(2f, 1f, Ease.Linear, 0), () => clicks++, null, null, null, null, null, null);

        // Still inside the 2 second delay, so the alpha has not begun to rise.
        game.StepSeconds(1.5);
        game.Tap(ButtonStage.ButtonName);
        Assert.Equal(0, clicks);
        Assert.Equal(0f, button.m_CanvasGroup!.Alpha);

        // Brings the total to 3.1 seconds, just past the 2 second delay plus the 1 second fade, so
        // the alpha is exactly 1.
        game.StepSeconds(1.6);
        game.Tap(ButtonStage.ButtonName);
        Assert.Equal(1, clicks);
        Assert.Equal(1f, button.m_CanvasGroup.Alpha);
    }

    [Fact]
    public void Resetting_a_fade_button_before_it_appears_finishes_the_fade_and_leaves_it_off()
    {
        using var game = GameRunner.Start();
        var button = ButtonStage.AddButton<ExtendedButton_FadeAnim>(game);
        button.Setup(new TweenData(2f, 1f, Ease.Linear, 0), null, null, null, null, null, null, null);

        button.ResetState();
        // Longer than the 3 seconds the whole fade would have taken, so a tween that survived the
        // reset would have shown its effect by now.
        game.StepSeconds(3.5);

        Assert.Equal(1f, button.m_CanvasGroup!.Alpha);
        Assert.False(button.Interactable);
    }

    [Fact]
    public void With_no_ads_network_the_rewarded_button_stays_greyed_out_and_shows_nothing()
    {
        using var game = GameRunner.Start();
        var button = ButtonStage.AddButton<ExtendedButton_RV>(game);
        var results = new List<eRewardVideoCallResult>();
        button.Setup(results.Add, null, null, Placement, null);

        game.Tap(ButtonStage.ButtonName);

        Assert.False(button.Interactable);
        // Empty means the callback was not called at all, not even with a failing result.
        Assert.Empty(results);
    }

    [Fact]
    public void A_rewarded_button_follows_availability_and_stays_off_after_a_paid_video()
    {
        var videos = new ScriptedRewardVideos();
        using var game = GameRunner.Start(new GameRunnerOptions { Prepare = videos.Install });
        var button = ButtonStage.AddButton<ExtendedButton_RV>(game);
        var results = new List<eRewardVideoCallResult>();
        int rewarded = 0;
        var reasons = new List<eButtonInteractivityChangeReason>();
        button.Setup(results.Add, () => rewarded++, null, Placement, (_, reason) => reasons.Add(reason));

        // Loaded only after Setup, so the button has to learn of it from the availability event.
        videos.SetLoaded(true);
        Assert.True(button.Interactable);
        game.Tap(ButtonStage.ButtonName);
        Assert.Equal([Placement], videos.Placements);
        Assert.Equal([eRewardVideoCallResult.Success], results);
        Assert.False(button.Interactable);

        videos.Close(i_Rewarded: true);
        // Goes off and on again because a button still following availability would be switched on
        // by the second call.
        videos.SetLoaded(false);
        videos.SetLoaded(true);

        Assert.Equal(1, rewarded);
        Assert.False(button.Interactable);
        // Two entries in all: on through availability, then off through the tap. Closing the video
        // and the later availability changes add none.
        Assert.Equal([eButtonInteractivityChangeReason.RV_Availability, eButtonInteractivityChangeReason.Manual], reasons);
    }

    [Fact]
    public void A_video_closed_without_reward_gives_the_button_back_while_one_is_loaded()
    {
        var videos = new ScriptedRewardVideos();
        using var game = GameRunner.Start(new GameRunnerOptions { Prepare = videos.Install });
        // Loaded before the button exists, so no event reaches it and Setup has to read the
        // current state.
        videos.SetLoaded(true);
        var button = ButtonStage.AddButton<ExtendedButton_RV>(game);
        int failed = 0;
        button.Setup(null, null, () => failed++, Placement, null);

        game.Tap(ButtonStage.ButtonName);
        // Close leaves IsRewardVideoLoaded true, which is why the button comes back.
        videos.Close(i_Rewarded: false);

        Assert.Equal(1, failed);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void A_screen_blocking_a_rewarded_button_stops_it_following_availability_until_unblocked()
    {
        var videos = new ScriptedRewardVideos();
        using var game = GameRunner.Start(new GameRunnerOptions { Prepare = videos.Install });
        var button = ButtonStage.AddButton<ExtendedButton_RV>(game);
        button.Setup(null, null, null, Placement, null);

        button.SetInteractable(false);
        videos.SetLoaded(true);
        Assert.False(button.Interactable);

        // No new event is raised here; unblocking has to pick up the availability that changed
        // during the block.
        button.SetInteractable(true);
        Assert.True(button.Interactable);
    }
}
