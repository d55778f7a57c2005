using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// All sound on or off at once, for the mute key and the pause menu: music and effects follow one
/// choice, and the settings screen's switches show it.
/// </summary>
public static class SoundSwitch
{
    /// <summary>Both music and effects are muted.</summary>
    public static bool IsSilent => SoundManager.Instance.IsMusicMuted && SoundManager.Instance.IsSFXMuted;

    /// <summary>Silences everything, or brings everything back when all was silent.</summary>
    public static void Toggle()
    {
        bool mute = !IsSilent;
        SoundManager.Instance.SetMusicMute(mute);
        SoundManager.Instance.SetSFXMute(mute);
        MenuManagerBase.Instance.GetMenuScreen<Screen_Settings>()?.ShowStoredChoices();
    }
}
