/*
 * Drives GameManager through its transitions and checks the state, the notifications and the level
 * and attempt counts that StorageManager keeps. Most tests step one frame before they act, because
 * the first frame raises the first OnLevelLoaded and would otherwise add it to the log. The tests
 * act on GameManager directly, then compare its state with what the log, the storage or the tweens
 * show.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

public class GameManagerTests
{
    [Fact]
    public void Start_up_waits_idle_at_60_fps_and_the_first_frame_raises_the_first_level_loaded()
    {
        using var game = GameRunner.Start();
        using var log = new LevelEventLog();

        Assert.Equal(eGameState.Idle, GameManager.Instance.GameState);
        Assert.Equal(60, game.Scene.Time.TargetFrameRate);
        Assert.Equal(1, StorageManager.Instance.CurrentLevel);
        Assert.Empty(log.Events);

        // Five frames must still give one event: the load is announced once, not on each frame.
        game.Step(5);

        Assert.Equal(["OnLevelLoaded"], log.Events);
    }

    [Fact]
    public void Transitions_set_the_state_and_raise_their_notifications_in_order()
    {
        using var game = GameRunner.Start();
        game.Step();
        GameManager manager = GameManager.Instance;
        using var log = new LevelEventLog();

        // A pause outside play raises OnGamePause but leaves the state Idle, which is why the
        // expected list starts with that event.
        manager.PauseGame();
        Assert.Equal(eGameState.Idle, manager.GameState);
        manager.StartGame();
        Assert.Equal(eGameState.Playing, manager.GameState);
        manager.PauseGame();
        Assert.Equal(eGameState.Paused, manager.GameState);
        manager.UnPauseGame();
        Assert.Equal(eGameState.Playing, manager.GameState);
        // ResetLevel and the ResetGame after it each raise their own event first and OnLevelLoaded
        // second.
        manager.ResetLevel();
        Assert.Equal(eGameState.Idle, manager.GameState);
        manager.ResetGame();

        Assert.Equal(
            ["OnGamePause", "OnLevelStarted", "OnGamePause", "OnGameUnPause", "OnLevelReset", "OnLevelLoaded", "OnGameReset", "OnLevelLoaded"],
            log.Events);
    }

    [Fact]
    public void Listeners_of_a_completed_level_still_see_its_number_and_the_best_level_rises_after_them()
    {
        using var game = GameRunner.Start();
        game.Step();
        StorageManager storage = StorageManager.Instance;
        storage.CurrentLevel = 5;
        GameManager.Instance.StartGame();
        (int Level, int Best, eGameState State) seen = default;
        // The tuple is filled while the event is being raised, so it holds what a listener sees in
        // the middle of LevelCompleted, not the values left afterwards.
        GameManagerBase.LevelEvent listener = () => seen = (storage.CurrentLevel, storage.HighScoreLevel, GameManager.Instance.GameState);
        using var subscription = Subscription.Of(() => GameManagerBase.OnLevelCompleted += listener, () => GameManagerBase.OnLevelCompleted -= listener);

        GameManager.Instance.LevelCompleted();

        // During the event level 5 is both current and best; only after the listeners have run do
        // both become 6. A listener that reads the level number depends on this order.
        Assert.Equal((5, 5, eGameState.Finished), seen);
        Assert.Equal(6, storage.CurrentLevel);
        Assert.Equal(6, game.Prefs.GetInt("HighScoreLevel", 0));
        Assert.Equal(1, storage.TotalGameWins);
        Assert.False(storage.IsFirstAttempt);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_failed_level_offers_a_revive_until_it_has_used_MaxContinueAmount_continues(int i_MaxContinueAmount)
    {
        using var game = GameRunner.Start();
        game.Step();
        game.Prefs.SetInt("MaxContinueAmount", i_MaxContinueAmount);
        GameManager manager = GameManager.Instance;
        manager.StartGame();

        int revives = 0;
        manager.GameOver(false);
        // The second condition stops the loop after one revive too many, so endless offers fail
        // the count below instead of hanging the test. With a maximum of 2 the run is fail,
        // revive, fail, revive, fail, and the last failure gives GameOver.
        while (manager.GameState == eGameState.GamePreOver && revives <= i_MaxContinueAmount)
        {
            revives++;
            manager.LevelContinue();
            Assert.Equal(eGameState.Playing, manager.GameState);
            manager.GameOver(false);
        }

        Assert.Equal(i_MaxContinueAmount, revives);
        // With no revive screen open the level stays lost rather than resetting.
        Assert.Equal(eGameState.GameOver, manager.GameState);
        // The revived failures add nothing: however many continues were used, the lost level
        // counts as one attempt.
        Assert.Equal(1, StorageManager.Instance.TotalAttempts);
        Assert.Equal(1, StorageManager.Instance.CurrentLevelAttempts);
        // A new start clears the used continues, so the next try gets its full number again.
        manager.StartGame();
        Assert.Equal(0, manager.CurrContinueAmount);
    }

    [Fact]
    public void A_game_reset_kills_pending_untagged_calls_and_spares_only_the_reset_surviving_ids()
    {
        using var game = GameRunner.Start();
        game.Step();
        TweenManager tweens = game.Scene.Tweens;
        bool isStageChanged = false;
        tweens.DelayedCall(0.5f, () => isStageChanged = true);
        // Ten seconds is far beyond the one second stepped below, so a tween found inactive was
        // killed and did not simply run out.
        Tween tagged = tweens.DelayedCall(10f, () => { }).SetId(TweenIDsBase.Default);
        // Calls with the ids -100, -90 and 1 live through a reset, while those with no id or with
        // TweenIDsBase.Default are killed.
        Tween[] spared = [.. new[] { -100, -90, 1 }.Select(id => tweens.DelayedCall(10f, () => { }).SetId(id))];
        // Time is stopped so that the last check can show the reset setting the scale back to 1.
        // With time running again, the half-second call would fire during the step if it had
        // survived.
        game.Scene.Time.TimeScale = 0f;

        GameManager.Instance.ResetGame();
        game.StepSeconds(1);

        Assert.False(isStageChanged);
        Assert.False(tagged.IsActive);
        Assert.All(spared, tween => Assert.True(tween.IsActive));
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    /// <summary>
    /// Level 4 goes back to 3, while level 1 stays at 1 and still raises the same three events.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    public void The_previous_level_shortcut_goes_back_one_level_but_never_below_the_start_level(int i_Level, int i_Expected)
    {
        using var game = GameRunner.Start();
        game.Step();
        StorageManager.Instance.CurrentLevel = i_Level;
        using var log = new LevelEventLog();

        GameManager.Instance.SimulatePrevLevel();

        Assert.Equal(i_Expected, StorageManager.Instance.CurrentLevel);
        Assert.Equal(["OnShortcutKeyPress", "OnGameReset", "OnLevelLoaded"], log.Events);
    }

    [Fact]
    public void A_restart_resumes_at_the_highest_level_reached()
    {
        using var game = GameRunner.Start();
        game.Step();
        StorageManager.Instance.CurrentLevel = 5;
        GameManager.Instance.StartGame();
        GameManager.Instance.LevelCompleted();
        // Completing level 5 makes both the current and the best level 6, and this step takes only
        // the current one back to 5. The two now differ, so the restart shows which of them it
        // uses.
        GameManager.Instance.SimulatePrevLevel();

        game.Restart();

        Assert.Equal(6, StorageManager.Instance.CurrentLevel);
    }
}
