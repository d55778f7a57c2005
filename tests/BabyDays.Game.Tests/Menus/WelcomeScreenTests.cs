using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Menus.MenuRun;

namespace BabyDays.Game.Tests.Menus;

public class WelcomeScreenTests
{
    [Fact]
    public void The_welcome_screen_shows_on_the_first_frame_and_a_tap_starts_the_level_and_closes_it_after_its_fade()
    {
        using var game = GameRunner.Start();
        game.Step();
        Assert.True(Manager.IsScreenOpened("Screen_Welcome"));
        Assert.True(IsShown<Screen_Welcome>());
        using var log = new LevelEventLog();

        game.Tap(Screen_Welcome.TapToStartName);

        // No frame has run since the tap: the level starts at once, and only the screen's
        // disappearance waits for the fade.
        Assert.Equal(["OnLevelStarted"], log.Events);
        Assert.Equal(eGameState.Playing, GameManager.Instance.GameState);
        // After 0.1 seconds the screen still counts as opened, after 0.2 it is closed and
        // inactive, so the fade ends between the two.
        game.StepSeconds(0.1);
        Assert.True(Manager.IsScreenOpened("Screen_Welcome"));
        game.StepSeconds(0.1);
        Assert.False(Manager.IsScreenOpened("Screen_Welcome"));
        Assert.False(Screen<Screen_Welcome>().SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_welcome_screen_offers_settings_or_a_vibration_switch_and_keeps_the_rule_after_a_reset(bool i_UseScreenSettings)
    {
        using var game = GameRunner.Start();
        GameConfig.Instance.Menus.UseScreenSettings = i_UseScreenSettings;
        game.Step();
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(0.5);

        // The screen has been closed and is now brought back, so the checks below show that the
        // choice of button is applied again and not only at the first opening.
        GameManager.Instance.ResetGame();
        game.Step();

        Assert.True(IsShown<Screen_Welcome>());
        // Exactly one of the two parts is active. Both must exist in the scene under their class
        // names, as the lookup finds the inactive one too and would throw if it were missing.
        Assert.Equal(i_UseScreenSettings, Part<Screen_Welcome>(nameof(SettingsButton)).ActiveSelf);
        Assert.Equal(!i_UseScreenSettings, Part<Screen_Welcome>(nameof(VibrationButton)).ActiveSelf);
        // The start button was cleared on closing and works again.
        using var log = new LevelEventLog();
        game.Tap(Screen_Welcome.TapToStartName);
        Assert.Equal(["OnLevelStarted"], log.Events);
    }

    [Fact]
    public void A_reset_during_the_closing_fade_brings_back_a_welcome_screen_whose_start_button_works()
    {
        using var game = GameRunner.Start();
        game.Step();
        game.Tap(Screen_Welcome.TapToStartName);

        // No frame passes between tap and reset, so the closing fade has barely begun. If the
        // reset left it running, the half second below would let it hide the screen again.
        GameManager.Instance.ResetGame();
        game.StepSeconds(0.5);

        Assert.True(IsShown<Screen_Welcome>());
        using var log = new LevelEventLog();
        game.Tap(Screen_Welcome.TapToStartName);
        Assert.Equal(["OnLevelStarted"], log.Events);
    }

    [Fact]
    public void The_vibration_switch_flips_the_stored_setting_and_its_image()
    {
        using var game = GameRunner.Start();
        GameConfig.Instance.Menus.UseScreenSettings = false;
        game.Step();
        ImageToggle image = Part<Screen_Welcome>(nameof(VibrationButton)).GetComponentInChildren<ImageToggle>()!;
        Assert.True(image.m_State);

        game.Tap("Vibration Toggle Button");

        Assert.False(StorageManager.Instance.IsVibrationOn);
        Assert.False(image.m_State);
        Assert.Equal(eGameState.Idle, GameManager.Instance.GameState);
    }

    [Fact]
    public void Unknown_screen_names_are_ignored_when_opening_but_are_a_mistake_when_asking()
    {
        using var game = GameRunner.Start();
        game.Step();

        // Neither call may throw, and the list below must be unchanged, whereas asking about the
        // same name throws.
        Manager.OpenMenuScreen("Screen_Nowhere");
        Manager.CloseMenuScreen("Screen_Nowhere", true);

        Assert.Equal(["Screen_Welcome"], Manager.OpenedScreens);
        Assert.Throws<KeyNotFoundException>(() => Manager.IsScreenOpened("Screen_Nowhere"));
    }
}
