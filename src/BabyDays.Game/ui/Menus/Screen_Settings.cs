using BabyDays.Game.Frame;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>Music, sound-effect and vibration switches; each change is stored at once.</summary>
public class Screen_Settings : MenuScreenBase
{
    public const string CloseButtonName = "CloseButton";

    private ToggleButton2[] m_Toggles = [];
    private ExtendedButton? m_CloseButton;
    private bool m_HasStarted;

    public override void SetRefs()
    {
        base.SetRefs();
        m_Toggles = [.. SceneObject.GetComponentsInChildren<ToggleButton2>(includeInactive: true)];
        m_CloseButton = Transform.FindDeepChild(CloseButtonName)!.GetComponent<ExtendedButton>();
    }

    /// <summary>Back to the welcome screen, which fades in with the HUD.</summary>
    public override void Close()
    {
        // Only this parameterless Close brings the welcome screen and HUD back; calling the
        // overload with a flag just closes.
        base.Close();
        MenuManagerBase.Instance.OpenMenuScreen(nameof(Screen_Welcome), true);
        HUDManager.Instance.Open(true);
    }

    protected override void OnEnable() => m_CloseButton!.Setup(Close, null, null, null, null, null, null);

    /// <summary>Shows the stored choices on the switches; after the first showing, also when they change elsewhere.</summary>
    public void ShowStoredChoices()
    {
        // Before its first showing the switches have not woken; the first showing reads the store itself.
        if (!m_HasStarted)
        {
            return;
        }
        SoundManager sound = SoundManager.Instance;
        StorageManager storage = StorageManager.Instance;
        (string Title, bool State, ToggleButton2.ToggleCallback Callback)[] toggles =
        [
            ("MUSIC", !sound.IsMusicMuted, static on => SoundManager.Instance.SetMusicMute(!on)),
            ("SFX", !sound.IsSFXMuted, static on => SoundManager.Instance.SetSFXMute(!on)),
            ("VIBRATION", storage.IsVibrationOn, static on => StorageManager.Instance.IsVibrationOn = on),
        ];
        // Toggles beyond the three known ones are left as authored.
        for (int i = 0; i < Math.Min(toggles.Length, m_Toggles.Length); i++)
        {
            m_Toggles[i].Set(toggles[i].Title, toggles[i].State, toggles[i].Callback);
        }
    }

    protected override void Start()
    {
        m_HasStarted = true;
        ShowStoredChoices();
    }
}
