/*
 * Lets the autoplay bots play whole days with no input from the test and checks that they move on
 * from minigame to minigame, stop when a day ends and take the reward. A fixed seed makes the
 * random draws repeatable. The tests advance game time in steps up to a limit, so a stuck bot
 * fails a test and does not hang it. Event subscriptions are held in using variables and removed
 * when the test ends.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Devtools;

public class AutoplayerTests
{
    [Fact]
    public void The_bot_alone_plays_the_scripted_days_one_after_the_other_taking_the_reward_in_between()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Autoplay = true });
        var started = new List<eMiniGames>();
        int completions = 0;
        using Subscription onStarted = Subscription.Of(
            () => LevelManager.OnMiniGameStarted += started.Add, () => LevelManager.OnMiniGameStarted -= started.Add);
        using Subscription onCompleted = Subscription.Of(
            () => GameManagerBase.OnLevelCompleted += count, () => GameManagerBase.OnLevelCompleted -= count);

        // The 240 seconds cover both days together. The loop ends within a second of the second
        // completion, before a third day adds its minigames to the list.
        for (int second = 0; second < 240 && completions < 2; second++)
        {
            game.StepSeconds(1);
        }

        Assert.Equal(2, completions);
        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding, eMiniGames.Sleep, eMiniGames.Walk, eMiniGames.Tickle], started);
        Assert.Equal(90, StorageManager.Instance.CoinsAmount);

        // A named local function, so that the same handler can be added and later removed.
        void count() => completions += 1;
    }

    /// <summary>
    /// Seed 9 draws day 5 as tickle, fidget games and the diaper throw: a day that a bot-played
    /// minigame ends, with no next minigame to stop that bot.
    /// </summary>
    [Fact]
    public void When_a_bot_played_minigame_ends_the_day_the_bot_stops_and_the_reward_is_taken()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 9, Autoplay = true });
        var completed = new List<eMiniGames>();
        using Subscription onCompleted = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        game.Step();
        // The level is set after the first frame, and the reset then starts the day again as day
        // 5.
        StorageManager.Instance.CurrentLevel = 5;
        GameManager.Instance.ResetGame();

        PointerDay.StepUntil(game, () => GameManager.Instance.GameState == eGameState.Finished, 180);
        // Confirms that the seed still draws the diaper throw last. If the draw changes, the test
        // no longer covers its case and fails here.
        Assert.Equal(eMiniGames.DiaperThrow, completed[^1]);
        PointerDay.StepUntil(game, () => !PointerDay.LevelCompletedScreen().SceneObject.ActiveSelf, 30);

        Assert.Equal(6, StorageManager.Instance.CurrentLevel);
        // A bot that kept playing after the day's end could still be holding the pointer down.
        Assert.False(game.Runner.Input.PointerDown);
    }

    /// <summary>The feeding's bot steers for as long as the bar runs, and a shortcut's win leaves the bar running.</summary>
    [Fact]
    public void A_win_by_shortcut_mid_minigame_stops_its_bot_and_the_reward_is_taken()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Autoplay = true });
        PointerDay.StepUntil(game, () => ((FeedGameHUD)game.Find<MinigameHUDs>().Screen(eMiniGames.Feeding)).IsRunning, 60);
        // Gives the bot time to be steering when the win arrives.
        game.StepSeconds(0.5);

        GameManager.Instance.SimulateLevelCompleted();
        // The screen is inactive before the win too, so the test first waits for it to appear.
        // Without this step the next wait would end at once and prove nothing about the reward.
        PointerDay.StepUntil(game, () => PointerDay.LevelCompletedScreen().SceneObject.ActiveSelf, 10);
        PointerDay.StepUntil(game, () => !PointerDay.LevelCompletedScreen().SceneObject.ActiveSelf, 30);

        Assert.Equal(2, StorageManager.Instance.CurrentLevel);
    }
}
