/*
 * Covers the older CoinSender and CoinUpdater, with collectables switched on or off in the config.
 * The config is edited before the stage starts, since the game is started with it. The sender test
 * collects each new balance through Listen, which covers both static events that may announce it.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Collectables;

public class LegacyCoinTests
{
    [Theory]
    [InlineData(false, eCoinSenderType.Default)]
    [InlineData(true, eCoinSenderType.Default)]
    [InlineData(false, eCoinSenderType.LevelComplete_Claim)]
    public void The_legacy_sender_stores_coin_by_coin_in_either_coin_mode(bool i_IsUseCollectables, eCoinSenderType i_SenderType)
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.HUD.IsUseCollectables = i_IsUseCollectables;
        // Without a cooldown each of the eight landings plays its haptic, so the count can be
        // checked exactly.
        config.HUD.EarnObject.HapticsCooldown = 0f;
        using var stage = new CoinStage(config);
        var balances = new List<int>();
        using var legacy = Listen(balances);
        CoinSender sender = stage.AddSender<CoinSender>();
        sender.m_CoinSenderType = i_SenderType;
        int completions = 0;
        sender.SetCoins(180);

        sender.SendCoins(() => completions++);
        stage.StepUntil(() => completions > 0);
        stage.Game.StepSeconds(1);

        // 180 over 8 coins is 22 each with 4 left over, so the last coin carries 26 and takes the
        // balance from 154 to 180.
        Assert.Equal([22, 44, 66, 88, 110, 132, 154, 180], balances);
        Assert.Equal(180, stage.Coins);
        Assert.Equal(1, completions);
        Assert.Equal("180", stage.Game.Scene.Find(CoinContainer.CoinTextName)!.GetComponent<Text>()!.Content);
        Assert.Equal(8, stage.Game.Haptics.Played.Count);
        Assert.Equal(HapticTypes.MediumImpact, stage.Game.Haptics.Played[^1]);
        Assert.Equal(0, stage.ActiveIcons(ePoolType.CoinUI));
    }

    [Fact]
    public void The_legacy_counter_never_abbreviates()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.HUD.IsUseCollectables = false;
        using var stage = new CoinStage(config);

        // Written straight to storage; the label must follow within the call and show all seven
        // digits.
        StorageManager.Instance.CoinsAmount = 1234567;

        Assert.Same(stage.Game.Find<CoinUpdater>().CoinMoveTarget, HUDManager.Instance.DefaultCoinsTarget);
        Assert.Equal("1234567", stage.Game.Scene.Find(CoinContainer.CoinTextName)!.GetComponent<Text>()!.Content);
    }

    /// <summary>Every coin balance change, from whichever list the mode raises.</summary>
    private static Subscription Listen(List<int> i_Balances)
    {
        // Held in one variable so that the same delegate is added to and removed from both events.
        // A change raised on both would appear twice in the list and fail the balance check.
        StorageManagerBase.CoinsAmountChangedEvent handler = i_Balances.Add;
        return Subscription.Of(
            () =>
            {
                StorageManagerBase.OnCoinsAmountChanged += handler;
                StorageManager.OnCoinsAmountChanged += handler;
            },
            () =>
            {
                StorageManagerBase.OnCoinsAmountChanged -= handler;
                StorageManager.OnCoinsAmountChanged -= handler;
            });
    }
}
