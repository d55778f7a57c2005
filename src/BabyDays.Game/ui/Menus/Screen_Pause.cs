/*
 * Lets the player resume, switch the sound or quit. The screen itself stops no clock:
 * DesktopControls polls IsShowing each frame and holds or releases time and music accordingly. Its
 * buttons are wired and its sound label refreshed on each enabling.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The desktop's pause menu: carry on, sound on or off, or leave the game. Time stands still while it shows.</summary>
public class Screen_Pause : MenuScreenBase
{
    public const string ResumeButtonName = "ResumeButton";
    public const string SoundButtonName = "SoundButton";
    public const string QuitButtonName = "QuitButton";
    public const string SoundOnLabel = "SOUND: ON";
    public const string SoundOffLabel = "SOUND: OFF";

    private ExtendedButton? m_ResumeButton;
    private ExtendedButton? m_SoundButton;
    private ExtendedButton? m_QuitButton;
    private Text? m_SoundLabel;

    public override void SetRefs()
    {
        base.SetRefs();
        m_ResumeButton = Transform.FindDeepChild(ResumeButtonName)!.GetComponent<ExtendedButton>();
        m_SoundButton = Transform.FindDeepChild(SoundButtonName)!.GetComponent<ExtendedButton>();
        m_QuitButton = Transform.FindDeepChild(QuitButtonName)!.GetComponent<ExtendedButton>();
        m_SoundLabel = m_SoundButton!.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <summary>
    /// The label says OFF only when music and effects are both muted. With just the music muted it
    /// says ON, and the next press mutes both. DesktopControls calls this too, after the mute key.
    /// </summary>
    public void ShowSoundState() => m_SoundLabel!.Content = SoundSwitch.IsSilent ? SoundOffLabel : SoundOnLabel;

    protected override void OnEnable()
    {
        // IsShowing turns false as the closing begins, so the pause ends without waiting for the
        // fade.
        m_ResumeButton!.Setup(Close, null, null, null, null, null, null);
        m_SoundButton!.Setup(onSound, null, null, null, null, null, null);
        m_QuitButton!.Setup(static () => GameContext.Current.Application.Quit(), null, null, null, null, null, null);
        ShowSoundState();
    }

    private void onSound()
    {
        SoundSwitch.Toggle();
        ShowSoundState();
    }
}
