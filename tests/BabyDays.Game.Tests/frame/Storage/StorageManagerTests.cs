/*
 * Checks what StorageManager keeps: launch counts, defaults, levels and attempts, the coin balance
 * with its notifications, the interstitial cool-down, and clearing the store. Several tests also
 * read or write game.Prefs directly, to pin down the key and the form in which a value is stored.
 * The coin notifications are static events, so Listen attaches recorders that come off again when
 * its result is disposed.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

public class StorageManagerTests
{
    [Fact]
    public void Each_start_counts_a_launch_and_only_the_first_is_a_first_launch()
    {
        using var game = GameRunner.Start();
        Assert.Equal(1, StorageManager.Instance.GameLaunchCount);
        Assert.True(StorageManager.Instance.IsFirstLaunch);

        game.Restart();

        // The preferences survive a restart, so the count goes on from 1 to 2.
        Assert.Equal(2, game.Prefs.GetInt("GameLaunchCount", 0));
        Assert.False(StorageManager.Instance.IsFirstLaunch);
    }

    [Fact]
    public void Absent_or_mistyped_keys_read_as_their_defaults()
    {
        using var game = GameRunner.Start();
        // The default coin balance comes from this configuration, so an unusual 25 shows that it
        // is read from there.
        GameConfig.Instance.HUD.CollectableData[eCollectableType.Coin] = new CollectableData { InitialValue = 25 };
        // The flag's key now holds text, which must not be taken for true: the read falls back to
        // the default, false.
        game.Prefs.SetString("IsMusicMuted", "1");
        StorageManager storage = StorageManager.Instance;

        Assert.True(storage.IsVibrationOn);
        Assert.False(storage.IsMusicMuted);
        Assert.False(storage.IsGDPRConsentGiven);
        Assert.Equal(1, storage.HighScoreLevel);
        Assert.Equal(25, storage.CoinsAmount);
    }

    [Fact]
    public void Changing_the_current_level_clears_its_attempts_and_only_a_higher_level_raises_the_best()
    {
        using var game = GameRunner.Start();
        StorageManager storage = StorageManager.Instance;
        storage.CurrentLevel = 4;
        // One more game-over attempt also adds one to the current level's attempts and to the
        // total, as the checks below show.
        storage.GameOverSessionAttempts += 1;

        // Setting the level it already has is no change, so the attempt stays.
        storage.CurrentLevel = 4;
        Assert.Equal(1, storage.CurrentLevelAttempts);

        storage.CurrentLevel = 2;
        Assert.Equal(0, storage.CurrentLevelAttempts);
        Assert.Equal(4, storage.HighScoreLevel);
        // The total belongs to no single level, so the move from 4 to 2 leaves it at 1.
        Assert.Equal(1, storage.TotalAttempts);
    }

    [Fact]
    public void A_coin_change_raises_the_collectable_change_then_the_game_coin_change_and_a_debt_is_stored_as_is()
    {
        using var game = GameRunner.Start();
        StorageManager storage = StorageManager.Instance;
        // Set before listening begins, so that its own notifications stay out of the list.
        storage.SetCollectable(eCollectableType.Coin, 100);
        var raised = new List<string>();
        using (Listen(raised))
        {
            storage.SetCollectable(eCollectableType.Coin, 150);
            storage.SubtractCollectable(eCollectableType.Coin, 200);
        }

        // From 100 to 150 is a gain of 50; taking 200 from 150 leaves -50, which is not clamped to
        // zero. No "base" entry may appear here.
        Assert.Equal(["Coin 50 150", "game 150", "Coin -200 -50", "game -50"], raised);
        Assert.Equal(-50, game.Prefs.GetInt("Coin", 0));
    }

    [Fact]
    public void Reading_a_balance_as_every_coin_landing_does_allocates_nothing()
    {
        using var game = GameRunner.Start();
        StorageManager storage = StorageManager.Instance;
        // Storing the balance may allocate, so it is done before the measurement starts.
        storage.SetCollectable(eCollectableType.Coin, 7);

        int sum = 0;
        // The counter covers the current thread only, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int landing = 0; landing < 100; landing++)
        {
            sum += storage.GetCollectable(eCollectableType.Coin);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The sum of 700, 100 reads of 7, shows that each read returned the real balance as well
        // as costing no memory.
        Assert.Equal((700, 0L), (sum, allocated));
    }

    /// <summary>
    /// With collectables on, the balance is stored under "Coin" and raises the collectable and game
    /// events; with them off, it is stored under "CoinsAmount" and raises only the base event.
    /// </summary>
    [Theory]
    [InlineData(true, "Coin", "Coin 30 30,game 30")]
    [InlineData(false, "CoinsAmount", "base 30")]
    public void The_coin_balance_lives_where_the_collectable_mode_says_and_raises_only_that_mode_notifications(bool i_IsUseCollectables, string i_Key, string i_Expected)
    {
        using var game = GameRunner.Start();
        GameConfig.Instance.HUD.IsUseCollectables = i_IsUseCollectables;
        var raised = new List<string>();

        using (Listen(raised))
        {
            StorageManager.Instance.CoinsAmount = 30;
        }

        Assert.Equal(i_Expected, string.Join(",", raised));
        Assert.Equal(30, game.Prefs.GetInt(i_Key, 0));
        Assert.Equal(30, StorageManager.Instance.CoinsAmount);
    }

    [Fact]
    public void The_interstitial_cool_down_counts_whole_seconds_of_scaled_time_down_to_zero()
    {
        using var game = GameRunner.Start();
        StorageManager storage = StorageManager.Instance;
        storage.InterstitialCoolDownCounter = 3;

        // After 2.9 seconds two whole seconds have passed, so 3 has become 1. The next 0.3 seconds
        // complete the third and bring it to 0.
        game.StepSeconds(2.9);
        Assert.Equal(1, storage.InterstitialCoolDownCounter);
        game.StepSeconds(0.3);
        Assert.Equal(0, storage.InterstitialCoolDownCounter);
        // Two more seconds show that the counter stops at zero and does not go negative.
        game.StepSeconds(2);
        Assert.Equal(0, storage.InterstitialCoolDownCounter);

        storage.InterstitialCoolDownCounter = 2;
        // With the time scale at 0 no scaled time passes, so three seconds of frames leave the
        // counter at 2.
        game.Scene.Time.TimeScale = 0f;
        game.StepSeconds(3);
        Assert.Equal(2, storage.InterstitialCoolDownCounter);
    }

    [Fact]
    public void Clearing_the_store_returns_every_value_to_its_default_and_the_data_folder_link_is_refused()
    {
        using var game = GameRunner.Start();
        StorageManager storage = StorageManager.Instance;
        storage.IsVibrationOn = false;
        storage.RoomLevelExperience = 2.5f;

        storage.ClearPrefs();

        Assert.True(storage.IsVibrationOn);
        Assert.Equal(0f, storage.RoomLevelExperience);
        // Starting the game had already counted one launch, so 0 shows that clearing also removes
        // what start-up stored.
        Assert.Equal(0, storage.GameLaunchCount);
        // Only web and store links leave the game; a folder link is refused, not opened.
        Assert.False(storage.OpenPersistentDataPath());
        Assert.Empty(game.Links.Opened);
    }

    /// <summary>
    /// Records each notification as text in the order raised, such as "Coin 50 150" for a gain of
    /// 50 that makes 150. The result has to be disposed, or the recorders stay attached to static
    /// events and hear later tests.
    /// </summary>
    private static IDisposable Listen(List<string> i_Raised)
    {
        // The delegates are kept in variables so that the very same ones can be taken off again; a
        // lambda written out a second time would not match.
        StorageManagerBase.CollectableAmountChangedEvent collectable = (type, earned, result) => i_Raised.Add($"{type} {earned} {result}");
        StorageManagerBase.CoinsAmountChangedEvent baseCoins = amount => i_Raised.Add($"base {amount}");
        StorageManagerBase.CoinsAmountChangedEvent gameCoins = amount => i_Raised.Add($"game {amount}");
        return Subscription.Of(
            () =>
            {
                StorageManagerBase.OnCollectableAmountChanged += collectable;
                StorageManagerBase.OnCoinsAmountChanged += baseCoins;
                // StorageManager has its own OnCoinsAmountChanged beside the one on
                // StorageManagerBase. They are raised in different modes, so each gets its own
                // label.
                StorageManager.OnCoinsAmountChanged += gameCoins;
            },
            () =>
            {
                StorageManagerBase.OnCollectableAmountChanged -= collectable;
                StorageManagerBase.OnCoinsAmountChanged -= baseCoins;
                StorageManager.OnCoinsAmountChanged -= gameCoins;
            });
    }
}
