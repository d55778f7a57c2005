/*
 * Checks that the coin balance, levels and win count stop at the int limits, and that bad stored
 * values are brought into range when read. Each test starts its own game and reads the outcome
 * from StorageManager.Instance. Values planted directly in Prefs are followed by a Restart, so
 * that the storage is read from them afresh.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

/// <summary>Coins and levels saturate at the int limits instead of wrapping; values stored out of range read back clamped.</summary>
public class StoredRangeTests
{
    [Theory]
    [InlineData(int.MaxValue - 5, 90, int.MaxValue)]
    [InlineData(int.MinValue + 5, -90, int.MinValue)]
    [InlineData(100, 50, 150)]
    public void A_balance_near_the_int_limits_saturates_and_reports_what_it_really_changed(int i_Stored, int i_Change, int i_Result)
    {
        using var game = GameRunner.Start();
        StorageManager storage = StorageManager.Instance;
        storage.SetCollectable(eCollectableType.Coin, i_Stored);
        int earned = 0;
        // Keeps only the second argument, the change the event reports, to compare with the real
        // change in the balance.
        StorageManagerBase.CollectableAmountChangedEvent heard = (_, i_Earn, _) => earned = i_Earn;
        using var listening = Subscription.Of(() => StorageManagerBase.OnCollectableAmountChanged += heard, () => StorageManagerBase.OnCollectableAmountChanged -= heard);

        if (i_Change > 0)
        {
            storage.AddCollectable(eCollectableType.Coin, i_Change);
        }
        else
        {
            // The amount to subtract is passed as a positive number, so a change of -90 goes in as
            // 90.
            storage.SubtractCollectable(eCollectableType.Coin, -i_Change);
        }

        // The event must report the clamped change: adding 90 to int.MaxValue - 5 reports 5, not
        // 90.
        Assert.Equal((i_Result, i_Result - i_Stored), (storage.CoinsAmount, earned));
    }

    [Fact]
    public void A_day_won_at_the_highest_level_keeps_that_level_and_the_win_count_stays_at_its_limit()
    {
        using var game = GameRunner.Start();
        game.Prefs.SetInt("HighScoreLevel", int.MaxValue);
        game.Prefs.SetInt("TotalGameWins", int.MaxValue);
        game.Restart();
        game.Step();

        GameManager.Instance.SimulateLevelCompleted();

        StorageManager storage = StorageManager.Instance;
        // One more win or level on top of int.MaxValue would wrap to int.MinValue if it were
        // simply added.
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (storage.CurrentLevel, storage.HighScoreLevel, storage.TotalGameWins));
    }

    [Fact]
    public void Values_stored_out_of_range_read_back_clamped()
    {
        using var game = GameRunner.Start();
        game.Prefs.SetInt("HighScoreLevel", -5);
        game.Prefs.SetInt("TotalGameWins", -3);
        game.Prefs.SetInt("GameLaunchCount", int.MinValue);
        game.Prefs.SetInt("RoomLevel", -2);
        game.Prefs.SetFloat("RoomLevelExperience", float.NaN);
        game.Restart();

        StorageManager storage = StorageManager.Instance;
        // The floors differ: levels come back as 1, wins and room level as 0, and NaN experience
        // as 0.
        Assert.Equal((1, 1, 0, 1, 0, 0f), (storage.HighScoreLevel, storage.CurrentLevel, storage.TotalGameWins, storage.GameLaunchCount, storage.RoomLevel, storage.RoomLevelExperience));
    }
}
