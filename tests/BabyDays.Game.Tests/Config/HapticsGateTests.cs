using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;

namespace BabyDays.Game.Tests.Config;

public class HapticsGateTests
{
    [Theory]
    [InlineData(0.05, 1)]
    [InlineData(0.15, 2)]
    public void Requests_closer_than_the_gate_interval_are_dropped(double i_Gap, int i_Played)
    {
        using var game = GameRunner.Start();
        HapticsVariablesEditor haptics = GameConfig.Instance.Haptics;

        haptics.PlayPop();
        game.StepSeconds(i_Gap);
        haptics.PlayBasket();

        Assert.Equal(i_Played, game.Haptics.Played.Count);
        Assert.Equal(haptics.m_Pop, game.Haptics.Played[0]);
    }

    [Fact]
    public void The_level_up_buzz_is_not_dropped_right_after_the_ticking_and_the_gate_starts_over_from_it()
    {
        using var game = GameRunner.Start();
        HapticsVariablesEditor haptics = GameConfig.Instance.Haptics;

        haptics.PlayItemUnlocking();
        game.Step();
        haptics.PlayItemUnlocked();
        game.Step();
        haptics.PlayItemUnlocking();

        Assert.Equal([haptics.m_ItemUnlocking, haptics.m_ItemUnlocked], game.Haptics.Played);
    }

    [Fact]
    public void The_gate_ignores_time_scale()
    {
        using var game = GameRunner.Start();
        game.Scene.Time.TimeScale = 0f;

        GameConfig.Instance.Haptics.PlayPop();
        game.StepSeconds(0.15);
        GameConfig.Instance.Haptics.PlayPop();

        Assert.Equal(2, game.Haptics.Played.Count);
    }

    [Fact]
    public void A_reset_that_kills_the_reopening_call_does_not_leave_the_gate_shut()
    {
        using var game = GameRunner.Start();
        HapticsVariablesEditor haptics = GameConfig.Instance.Haptics;

        haptics.PlayPop();
        game.Scene.Tweens.KillAll();
        game.StepSeconds(0.5);
        haptics.PlayPop();

        Assert.Equal(2, game.Haptics.Played.Count);
    }

    [Fact]
    public void Each_run_starts_from_the_packaged_values()
    {
        using var game = GameRunner.Start();
        GameConfig first = GameConfig.Instance;
        first.Haptics.PlayPop();
        Assert.False(first.Haptics.m_IsHapticReady);

        game.Restart();

        Assert.NotSame(first, GameConfig.Instance);
        Assert.True(GameConfig.Instance.Haptics.m_IsHapticReady);
    }
}
