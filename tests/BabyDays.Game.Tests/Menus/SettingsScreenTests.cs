using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Menus.MenuRun;

namespace BabyDays.Game.Tests.Menus;

public class SettingsScreenTests
{
    [Fact]
    public void Settings_replace_the_welcome_screen_and_hide_the_hud_and_closing_them_fades_both_back_in()
    {
        using var game = StartWithSettings();
        // Inactive objects are searched too, so the group is found whatever state the HUD is in.
        // The one reference is then read before and after the fades.
        CanvasGroup hud = game.Find<HUDManager>().SceneObject.GetComponentInChildren<CanvasGroup>(includeInactive: true)!;

        game.Tap("Gear Button");
        game.StepSeconds(0.2);
        Assert.True(Manager.IsScreenOpened("Screen_Settings"));
        Assert.False(Manager.IsScreenOpened("Screen_Welcome"));
        Assert.Equal(0f, hud.Alpha);

        game.Tap(Screen_Settings.CloseButtonName);
        // Falls inside the fade-in; the further 0.2 seconds below take it past the end.
        game.StepSeconds(0.1);
        // The welcome screen counts as open only once its fade has ended.
        Assert.False(Manager.IsScreenOpened("Screen_Welcome"));
        Assert.True(Screen<Screen_Welcome>().SceneObject.ActiveSelf);
        game.StepSeconds(0.2);
        Assert.True(Manager.IsScreenOpened("Screen_Welcome"));
        Assert.False(Manager.IsScreenOpened("Screen_Settings"));
        Assert.Equal(1f, hud.Alpha);
    }

    [Fact]
    public void Settings_closed_before_the_welcome_screen_has_faded_out_bring_it_back_with_a_start_button_that_works()
    {
        using var game = StartWithSettings();
        game.Tap("Gear Button");
        // Two frames are too few for the welcome screen to fade out, so the close that follows
        // meets a fade still under way.
        game.Step(2);

        game.Tap(Screen_Settings.CloseButtonName);
        game.StepSeconds(0.5);

        Assert.True(IsShown<Screen_Welcome>());
        Assert.Equal(["Screen_Welcome"], Manager.OpenedScreens);
        using var log = new LevelEventLog();
        game.Tap(Screen_Welcome.TapToStartName);
        // Exactly one event shows that the start button was wired again, and not twice.
        Assert.Equal(["OnLevelStarted"], log.Events);
    }

    [Fact]
    public void A_start_during_the_welcome_screens_fade_in_leaves_it_closed_and_not_counted_as_open()
    {
        using var game = StartWithSettings();
        game.Tap("Gear Button");
        game.StepSeconds(0.2);
        game.Tap(Screen_Settings.CloseButtonName);
        // The welcome screen is only partly faded in, yet its start button must already react. The
        // half second after the tap gives a fade-in that was not cancelled time to finish and
        // wrongly count the screen as opened.
        game.StepSeconds(0.05);

        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(0.5);

        Assert.Equal(eGameState.Playing, GameManager.Instance.GameState);
        Assert.False(Screen<Screen_Welcome>().SceneObject.ActiveSelf);
        Assert.Empty(Manager.OpenedScreens);
    }

    [Fact]
    public void The_three_toggles_show_the_stored_settings_and_their_changes_survive_a_restart()
    {
        using var game = StartWithSettings();
        // Stored as muted but shown as a switch that is on when sound plays, so 1 here appears as
        // false for SFX. It is written before the screen opens, which is when the toggles have to
        // show it.
        game.Prefs.SetInt("IsSFXMuted", 1);
        game.Tap("Gear Button");
        game.Step();
        Assert.Equal([("MUSIC", true), ("SFX", false), ("VIBRATION", true)], Toggles());

        game.Tap("MUSIC Switch");
        game.Tap("SFX Switch");
        game.Tap("VIBRATION Switch");
        Assert.True(SoundManager.Instance.IsMusicMuted);
        Assert.True(SoundManager.Instance.MusicSource!.Mute);

        game.Restart();
        // Set again before the first frame of the restarted game, just as StartWithSettings does
        // for a new one.
        GameConfig.Instance.Menus.UseScreenSettings = true;
        game.Step();
        game.Tap("Gear Button");
        game.Step();
        // Each value is the opposite of the one seen before the taps, so all three changes were
        // stored, including SFX going from off to on.
        Assert.Equal([("MUSIC", false), ("SFX", true), ("VIBRATION", false)], Toggles());
        Assert.False(StorageManager.Instance.IsVibrationOn);
    }

    /// <summary>
    /// The flag is set between starting the game and its first frame, so the welcome screen already
    /// follows it when it appears. The caller disposes the runner.
    /// </summary>
    private static GameRunner StartWithSettings()
    {
        GameRunner game = GameRunner.Start();
        GameConfig.Instance.Menus.UseScreenSettings = true;
        game.Step();
        return game;
    }

    /// <summary>
    /// Pairs come in the order of the children in the scene, and the tests compare arrays, so
    /// reordering the switches breaks them.
    /// </summary>
    private static (string Title, bool IsOn)[] Toggles() =>
        [.. Screen<Screen_Settings>().SceneObject.GetComponentsInChildren<ToggleButton2>().Select(static toggle => (toggle.m_Title!.Content, toggle.m_isOn))];
}
