using BabyDays.Game.Minigames;

namespace BabyDays.Game.Tests.Minigames.DiaperThrow;

public class BinCatchTests
{
    /// <summary>Pixels dragged up on the 1080 × 1920 test screen; the bin's opening spans about 300 to 345.</summary>
    [Theory]
    [InlineData(240f, false)]
    [InlineData(300f, true)]
    [InlineData(315f, true)]
    [InlineData(330f, true)]
    [InlineData(345f, true)]
    [InlineData(420f, false)]
    [InlineData(520f, false)]
    public void A_throw_anywhere_across_the_opening_goes_in_and_a_miss_lands_on_the_floor(float i_Pixels, bool i_IsBasket)
    {
        using var run = new ThrowRun();
        int baskets = 0;
        void count() => baskets++;
        DiaperThrowStage.OnDiaperBasket += count;
        try
        {
            run.Aim(i_Pixels);
            run.Game.Release();
            run.Game.StepSeconds(1.5);
        }
        finally
        {
            DiaperThrowStage.OnDiaperBasket -= count;
        }

        Assert.Equal(i_IsBasket ? 1 : 0, baskets);
        Assert.True(run.Diaper.Transform.Position.Y > 0f, $"the diaper stays above the floor, at {run.Diaper.Transform.Position}");
    }
}
