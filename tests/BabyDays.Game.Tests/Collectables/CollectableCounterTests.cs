/*
 * Covers how coin amounts are turned into text and how the HUD counter reacts to storage. The
 * first tests call the number helpers directly; the others start a stage, change the balance
 * through StorageManager and read the counter's label, icon scale and pooled icons. Pop and burst
 * are animations, so those tests step frames before looking.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Tests.Collectables;

public class CollectableCounterTests
{
    /// <summary>
    /// Values below 10000 stay as they are. Above that the number is divided by a thousand or a
    /// million and rounded to two decimals below 100 and one from 100 on, without trailing zeros:
    /// 12345 gives 12.35k, 123456 gives 123.5k, and 99999 rounds up to 100k.
    /// </summary>
    [Theory]
    [InlineData(-5000, "-5000")]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10k")]
    [InlineData(12340, "12.34k")]
    [InlineData(12345, "12.35k")]
    [InlineData(99999, "100k")]
    [InlineData(100000, "100k")]
    [InlineData(250000, "250k")]
    [InlineData(123456, "123.5k")]
    [InlineData(1000000, "1M")]
    [InlineData(1500000, "1.5M")]
    [InlineData(12345678, "12.35M")]
    [InlineData(100000000, "100M")]
    [InlineData(123456789, "123.5M")]
    [InlineData(int.MaxValue, "2147.5M")]
    public void Big_numbers_are_shortened_to_thousands_and_millions(int i_Value, string i_Text)
    {
        Assert.Equal(i_Text, CollectableNumbers.HideBigNumber(i_Value));
    }

    [Theory]
    [InlineData("+{0}", 12345, "+12.35k")]
    [InlineData("{0} coins", 90, "90 coins")]
    [InlineData("{0}", -7, "-7")]
    [InlineData("{{{0}}}", 5, "{5}")]
    [InlineData("{0} and {0}", 5, "5 and 5")]
    [InlineData("no amount", 5, "no amount")]
    public void A_label_shows_its_amount_through_its_authored_format_as_string_format_would(string i_Format, int i_Value, string i_Text)
    {
        var label = new Text { Content = i_Format };
        // Starts empty and comes back holding the authored format, which Show reads from the label
        // before overwriting it with the amount.
        string format = "";

        CollectableNumbers.Show(label, i_Value, true, true, ref format);

        Assert.Equal(i_Text, label.Content);
        Assert.Equal(i_Format, format);
    }

    [Fact]
    public void The_hud_counter_follows_storage_abbreviated_and_pops_its_icon()
    {
        using var stage = new CoinStage();
        Text label = CounterPart(stage, CoinContainer.CoinTextName).GetComponent<Text>()!;
        Platform.Transform icon = CounterPart(stage, CoinContainer.CoinIconName).Transform;
        string atStart = label.Content;

        StorageManager.Instance.SetCollectable(eCollectableType.Coin, 12345);
        stage.Game.Step();
        // Sampled one frame after the change, while the icon is still enlarged; a second later it
        // must be back at scale 1.
        float popped = icon.LocalScale.X;
        stage.Game.StepSeconds(1);

        Assert.Equal("0", atStart);
        Assert.Equal("12.35k", label.Content);
        Assert.True(popped > 1.05f, $"the icon pops on a change, scale {popped}");
        Assert.Equal(1f, icon.LocalScale.X, 3);
    }

    [Fact]
    public void A_counter_without_its_text_format_shows_the_plain_number()
    {
        using var stage = new CoinStage();
        CollectableUpdater counter = stage.Game.Find<CollectableUpdater>();
        counter.m_IsUseTextFormat = false;

        // No frame is stepped before the assert, so the label has to change within this call.
        StorageManager.Instance.SetCollectable(eCollectableType.Coin, 12345);

        Assert.Equal("12345", CounterPart(stage, CoinContainer.CoinTextName).GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(-50, false)]
    public void Only_a_rise_bursts_icons_around_the_counter(int i_Change, bool i_IsBurst)
    {
        using var stage = new CoinStage();
        StorageManager.Instance.SetCollectable(eCollectableType.Coin, 100);
        // The rise from 0 to 100 bursts icons too; this second lets them return to the pool so
        // that only the tested change is counted.
        stage.Game.StepSeconds(1);

        StorageManager.Instance.AddCollectable(eCollectableType.Coin, i_Change);
        stage.Game.Step();
        int bursting = stage.ActiveIcons(ePoolType.CollectableUI);
        stage.Game.StepSeconds(1);

        Assert.Equal(i_IsBurst ? 3 : 0, bursting);
        Assert.Equal(0, stage.ActiveIcons(ePoolType.CollectableUI));
        Assert.Equal(100 + i_Change, stage.Coins);
    }

    private static Platform.SceneObject CounterPart(CoinStage i_Stage, string i_Name) =>
        i_Stage.Game.Scene.Find(CollectablesSceneBuilder.CounterName)!.Transform.FindDeepChild(i_Name)!.SceneObject;
}
