using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Input;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// What a desktop player expects of the keyboard and the window. Esc closes the open dialog, else
/// leaves full screen, else opens the pause menu; M switches all sound. While the pause menu shows
/// or the window is in the background, the game's time and its music stand still.
/// </summary>
public class DesktopControls : Behaviour
{
    public const Key BackKey = Key.Escape;
    public const Key MuteKey = Key.M;

    private bool m_IsPaused;
    private float m_TimeScaleBeforePause = 1f;

    /// <summary>Time and music are held: the pause menu shows or the window lost the focus.</summary>
    public bool IsPaused => m_IsPaused;

    protected override void Update()
    {
        if (Scene.Keyboard.WentDown(BackKey))
        {
            onBack();
        }
        if (Scene.Keyboard.WentDown(MuteKey))
        {
            SoundSwitch.Toggle();
            Screen<Screen_Pause>()?.ShowSoundState();
        }
        // Read from the screens every frame, so a reset that hides the menu also ends the pause.
        bool pause = !Scene.Screen.HasFocus || (Screen<Screen_Pause>()?.IsShowing ?? false);
        if (pause != m_IsPaused)
        {
            setPaused(pause);
        }
    }

    private void onBack()
    {
        if (Screen<Screen_Settings>() is { IsShowing: true } settings)
        {
            settings.Close();
        }
        else if (Screen<Screen_Pause>() is { IsShowing: true } pauseMenu)
        {
            pauseMenu.Close();
        }
        else if (Scene.Screen.FullScreen)
        {
            Scene.Screen.FullScreen = false;
        }
        else
        {
            MenuManagerBase.Instance.OpenMenuScreen(nameof(Screen_Pause));
        }
    }

    private void setPaused(bool i_Pause)
    {
        m_IsPaused = i_Pause;
        GameTime time = Scene.Time;
        AudioSource? music = SoundManager.Instance.MusicSource;
        if (i_Pause)
        {
            m_TimeScaleBeforePause = time.TimeScale;
            time.TimeScale = 0f;
            music?.Pause();
            GameManager.Instance.PauseGame();
        }
        else
        {
            time.TimeScale = m_TimeScaleBeforePause;
            music?.UnPause();
            GameManager.Instance.UnPauseGame();
        }
    }

    private static T? Screen<T>() where T : MenuScreenBase => MenuManagerBase.Instance.GetMenuScreen<T>();
}
