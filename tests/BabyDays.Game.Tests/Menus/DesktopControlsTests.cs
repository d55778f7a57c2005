/*
 * Tests the Esc and mute keys, the pause menu and the pause on lost focus against a running game.
 * Input goes in through the runner as key presses, taps and focus changes, and results are read
 * from the scene's time, the music source, the game state and the open screens. Time scale, music
 * and game state have to change together, so the pause tests compare them as one tuple. The pause
 * tests begin from StartPlaying, because pausing needs a level in progress.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Platform.Audio;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Menus.MenuRun;

namespace BabyDays.Game.Tests.Menus;

public class DesktopControlsTests
{
    [Fact]
    public void Esc_closes_the_open_dialog_else_leaves_full_screen_else_opens_the_pause_menu()
    {
        using GameRunner game = StartPlaying();
        // Full screen and an open dialog are set up together, so that the three presses below can
        // show the order of precedence: one press must do one thing and leave the next for the
        // following press.
        game.Runner.Input.FullScreen = true;
        MenuManagerBase.Instance.OpenMenuScreen(nameof(Screen_Pause));
        game.Step();

        game.Runner.PressKey(DesktopControls.BackKey);
        Assert.False(Screen<Screen_Pause>().IsShowing);
        Assert.True(game.Scene.Screen.FullScreen);

        game.Runner.PressKey(DesktopControls.BackKey);
        Assert.False(game.Scene.Screen.FullScreen);
        // Leaving full screen uses up the press, so the pause menu must not open with it.
        Assert.False(Screen<Screen_Pause>().IsShowing);

        game.Runner.PressKey(DesktopControls.BackKey);
        Assert.True(Screen<Screen_Pause>().IsShowing);
        Assert.True(Manager.IsScreenOpened(nameof(Screen_Pause)));
    }

    [Fact]
    public void Esc_on_the_settings_screen_goes_back_to_the_welcome_screen_without_pausing()
    {
        using GameRunner game = GameRunner.Start();
        game.Step();
        game.Tap("Gear Button");
        game.StepSeconds(0.5);

        // Settings was opened from the welcome screen, outside a level, so Esc has to act as a
        // back button here.
        game.Runner.PressKey(DesktopControls.BackKey);
        game.StepSeconds(0.5);

        Assert.False(Screen<Screen_Settings>().IsShowing);
        Assert.True(Manager.IsScreenOpened(nameof(Screen_Welcome)));
        Assert.False(Screen<Screen_Pause>().IsShowing);
    }

    [Fact]
    public void The_pause_menu_stops_time_and_music_and_resume_starts_them_again()
    {
        using GameRunner game = StartPlaying();
        AudioSource music = SoundManager.Instance.MusicSource!;
        Assert.True(music.IsPlaying);

        game.Runner.PressKey(DesktopControls.BackKey);
        // Taken after the key press. With a time scale of 0 the clock must read exactly this value
        // a second later, so the comparison needs no tolerance.
        double pausedAt = game.Scene.Time.Time;
        game.StepSeconds(1);

        Assert.Equal((0f, pausedAt, false, eGameState.Paused), (game.Scene.Time.TimeScale, game.Scene.Time.Time, music.IsPlaying, GameManager.Instance.GameState));

        // The resume button has to react while the game's time stands still.
        game.Tap(Screen_Pause.ResumeButtonName);
        game.StepSeconds(0.5);

        Assert.Equal((1f, true, eGameState.Playing), (game.Scene.Time.TimeScale, music.IsPlaying, GameManager.Instance.GameState));
        Assert.True(game.Scene.Time.Time > pausedAt);
    }

    [Fact]
    public void Losing_the_focus_pauses_time_and_music_and_getting_it_back_resumes_unless_the_pause_menu_is_open()
    {
        using GameRunner game = StartPlaying();
        AudioSource music = SoundManager.Instance.MusicSource!;

        game.Runner.Input.HasFocus = false;
        game.Step();
        Assert.Equal((0f, false, eGameState.Paused), (game.Scene.Time.TimeScale, music.IsPlaying, GameManager.Instance.GameState));

        game.Runner.Input.HasFocus = true;
        game.Step();
        Assert.Equal((1f, true, eGameState.Playing), (game.Scene.Time.TimeScale, music.IsPlaying, GameManager.Instance.GameState));

        // With the pause menu open, a lost and regained focus must not restart time, since the
        // player's own pause outlasts the one caused by the focus.
        game.Runner.PressKey(DesktopControls.BackKey);
        game.Runner.Input.HasFocus = false;
        game.Step();
        game.Runner.Input.HasFocus = true;
        game.Step();
        Assert.Equal((0f, false), (game.Scene.Time.TimeScale, music.IsPlaying));
    }

    [Fact]
    public void M_mutes_all_sound_and_unmutes_it_and_the_settings_switches_follow()
    {
        using GameRunner game = GameRunner.Start();
        game.Step();
        // Opening and closing the settings once makes the switches take on the unmuted state,
        // which they could wrongly write back when the screen opens again.
        game.Tap("Gear Button");
        game.StepSeconds(0.5);
        game.Tap(Screen_Settings.CloseButtonName);
        game.StepSeconds(0.5);

        game.Runner.PressKey(DesktopControls.MuteKey);
        Assert.True(StorageManager.Instance.IsMusicMuted && StorageManager.Instance.IsSFXMuted);
        Assert.True(SoundManager.Instance.MusicSource!.Mute);

        // Opening the settings again must show the choice, not put back the one they showed before.
        game.Tap("Gear Button");
        game.StepSeconds(0.5);
        Assert.True(StorageManager.Instance.IsMusicMuted);
        // The first two switches in hierarchy order are the ones that follow the mute, so
        // reordering the settings screen would break this check.
        Assert.All(SettingsSwitches().Take(2), toggle => Assert.False(toggle.m_isOn));

        // This time the screen is open during the key press, so the switches must follow while
        // they are showing.
        game.Runner.PressKey(DesktopControls.MuteKey);
        Assert.False(StorageManager.Instance.IsMusicMuted || StorageManager.Instance.IsSFXMuted);
        Assert.All(SettingsSwitches().Take(2), toggle => Assert.True(toggle.m_isOn));
    }

    [Fact]
    public void The_pause_menus_sound_button_switches_all_sound_and_says_which_and_quit_asks_the_game_to_end()
    {
        using GameRunner game = StartPlaying();
        game.Runner.PressKey(DesktopControls.BackKey);
        game.Step();

        game.Tap(Screen_Pause.SoundButtonName);
        Assert.True(SoundSwitch.IsSilent);
        Assert.Equal(Screen_Pause.SoundOffLabel, Part<Screen_Pause>(Screen_Pause.SoundButtonName).GetComponentInChildren<Text>()!.Content);

        // Quitting sets a request flag on the application, which lets the test observe it without
        // ending the process.
        game.Tap(Screen_Pause.QuitButtonName);
        Assert.True(GameContext.Current.Application.QuitRequested);
    }

    /// <summary>
    /// Goes from the welcome screen into a level and gives the transition half a second to finish.
    /// The caller owns the returned runner and must dispose it.
    /// </summary>
    private static GameRunner StartPlaying()
    {
        GameRunner game = GameRunner.Start();
        game.Step();
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(0.5);
        return game;
    }

    /// <summary>
    /// Searches the hierarchy anew on each call and includes inactive objects, so switches are
    /// found even while hidden.
    /// </summary>
    private static IEnumerable<ToggleButton2> SettingsSwitches() =>
        Screen<Screen_Settings>().SceneObject.GetComponentsInChildren<ToggleButton2>(includeInactive: true);
}
