using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>Shown before every level; a tap starts it.</summary>
public class Screen_Welcome : MenuScreenBase
{
    public const string TapToStartName = "Tap To Start Button";

    private ExtendedButton? m_TapToStart;
    private SceneObject? m_SettingsButton;
    private SceneObject? m_VibrationButton;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_OnLevelStartedHandler;
    private Action? m_OnTapToStart;

    public override void SetRefs()
    {
        base.SetRefs();
        m_TapToStart = Transform.FindDeepChild(TapToStartName)!.GetComponent<ExtendedButton>();
        m_SettingsButton = Transform.FindDeepChild(nameof(SettingsButton))!.SceneObject;
        m_VibrationButton = Transform.FindDeepChild(nameof(VibrationButton))!.SceneObject;
    }

    public override void Reset()
    {
        base.Reset();
        SetSettingsButton();
    }

    /// <summary>Either the settings screen or a lone vibration switch, as configured.</summary>
    public void SetSettingsButton()
    {
        // Both calls read the same flag in opposite senses, so one button is active and the other
        // hidden.
        m_SettingsButton!.SetActive(Menus.UseScreenSettings);
        m_VibrationButton!.SetActive(!Menus.UseScreenSettings);
    }

    protected override void OnEnable()
    {
        GameManagerBase.OnLevelStarted += m_OnLevelStartedHandler ??= onLevelStarted;
        m_TapToStart!.Setup(m_OnTapToStart ??= OnTapToStart, null, null, null, null, null, null);
        SetSettingsButton();
    }

    protected override void OnDisable() => GameManagerBase.OnLevelStarted -= m_OnLevelStartedHandler;

    private void OnTapToStart() => GameManager.Instance.StartGame();

    private void onLevelStarted() => Close();
}
