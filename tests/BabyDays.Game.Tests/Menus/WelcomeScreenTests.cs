using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Menus;

public class WelcomeScreenTests
{
    [Fact]
    public void The_welcome_screen_shows_on_the_first_frame_and_a_tap_starts_the_level_and_closes_it()
    {
        using var game = GameRunner.Start();
        game.Step();
        MenuManagerBase menus = MenuManagerBase.Instance;
        Assert.True(menus.IsScreenOpened("Screen_Welcome"));
        using var log = new LevelEventLog();

        game.Tap(Screen_Welcome.TapToStartName);

        Assert.Equal(["OnLevelStarted"], log.Events);
        Assert.Equal(eGameState.Playing, GameManager.Instance.GameState);
        // The closing fade keeps it open until it ends.
        Assert.True(menus.IsScreenOpened("Screen_Welcome"));
        game.StepSeconds(0.3);
        Assert.False(menus.IsScreenOpened("Screen_Welcome"));
        Assert.False(menus.GetMenuScreen<Screen_Welcome>()!.SceneObject.ActiveSelf);
    }
}
