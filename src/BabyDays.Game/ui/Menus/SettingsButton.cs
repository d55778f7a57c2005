/*
 * Swaps the welcome screen for the settings screen on a tap and hides the HUD with it.
 */
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The welcome screen's way to the settings screen.</summary>
public class SettingsButton : Behaviour
{
    private ExtendedButton? m_SettingsButton;

    protected override void Awake() => m_SettingsButton = GetComponentInChildren<ExtendedButton>(includeInactive: true);

    protected override void OnEnable() => m_SettingsButton!.Setup(onClick, null, null, null, null, null, null);

    private static void onClick()
    {
        MenuManagerBase menus = MenuManagerBase.Instance;
        menus.CloseMenuScreen(nameof(Screen_Welcome));
        menus.OpenMenuScreen(nameof(Screen_Settings));
        // Screen_Settings.Close is the counterpart: it reopens the welcome screen and the HUD, so
        // a change here needs one there.
        HUDManager.Instance.Close(true);
    }
}
