using BabyDays.Game.Frame;

namespace VarnelSDKSlim;

/// <summary>
/// Runs named developer actions. Only a development build with the configuration's debug mode on
/// runs anything; elsewhere every action is ignored.
/// </summary>
public class ShortcutsManagerBase : Singleton<ShortcutsManager>
{
    private Action? m_OnSimulateLevelCompleted;
    private Action? m_OnSimulateLevelFailedWithRevive;
    private Action? m_OnSimulateLevelFailed;
    private Action? m_OnSimulatePrevLevel;
    private Action? m_OnSimulateNextLevel;
    private Action? m_OnSimulateResetLevel;
    private Action? m_OnSimulateResetGame;
    private Action? m_OnShowBanner;
    private Action? m_OnHideBanner;

    private const string ScreenGDPR = "Screen_GDPR";

    // Until the configuration's own debug-mode switch lands, the same rule read from its fields.
    private static bool IsDebugMode => GameConfig.Instance.Debug.DebugMode;

    /// <summary>The state machine hands over its seven developer operations.</summary>
    public void SetGameManagerShortcutsEvents(
        Action i_LevelCompleted,
        Action i_LevelFailedWithRevive,
        Action i_LevelFailed,
        Action i_PrevLevel,
        Action i_NextLevel,
        Action i_ResetLevel,
        Action i_ResetGame)
    {
        m_OnSimulateLevelCompleted = i_LevelCompleted;
        m_OnSimulateLevelFailedWithRevive = i_LevelFailedWithRevive;
        m_OnSimulateLevelFailed = i_LevelFailed;
        m_OnSimulatePrevLevel = i_PrevLevel;
        m_OnSimulateNextLevel = i_NextLevel;
        m_OnSimulateResetLevel = i_ResetLevel;
        m_OnSimulateResetGame = i_ResetGame;
    }

    /// <summary>The ads service hands over its banner operations, as the state machine does its own.</summary>
    public void SetAdsShortcutsEvents(Action i_ShowBanner, Action i_HideBanner)
    {
        m_OnShowBanner = i_ShowBanner;
        m_OnHideBanner = i_HideBanner;
    }

    /// <summary>Runs the action of this name; unknown names do nothing.</summary>
    public void TriggerShortcut(string? i_Type)
    {
        if (IsDebugMode)
        {
            triggerShortcut(i_Type);
        }
    }

    protected virtual void triggerShortcut(string? i_Type)
    {
        switch (i_Type)
        {
            case ShortcutsActionsBase.LevelComplete: m_OnSimulateLevelCompleted?.Invoke(); break;
            case ShortcutsActionsBase.LevelFailedWithRevive: m_OnSimulateLevelFailedWithRevive?.Invoke(); break;
            case ShortcutsActionsBase.LevelFailed: m_OnSimulateLevelFailed?.Invoke(); break;
            case ShortcutsActionsBase.PrevLevel: m_OnSimulatePrevLevel?.Invoke(); break;
            case ShortcutsActionsBase.NextLevel: m_OnSimulateNextLevel?.Invoke(); break;
            case ShortcutsActionsBase.ResetLevel: m_OnSimulateResetLevel?.Invoke(); break;
            case ShortcutsActionsBase.ResetGame: m_OnSimulateResetGame?.Invoke(); break;
            case ShortcutsActionsBase.ToggleGameLoopButtons: toggleGameLoopButtons(); break;
            case ShortcutsActionsBase.ToggleGDPRScreen: ToggleGDPRScreen(); break;
            case ShortcutsActionsBase.ShowBanner: m_OnShowBanner?.Invoke(); break;
            case ShortcutsActionsBase.HideBanner: m_OnHideBanner?.Invoke(); break;
        }
    }

    /// <summary>Opens the consent screen, or closes it when open; a menu without one is left alone.</summary>
    public void ToggleGDPRScreen()
    {
        MenuManagerBase menu = MenuManagerBase.Instance;
        if (menu.MenuScreensRefs?.MenuScreenList.ContainsKey(ScreenGDPR) != true)
        {
            return;
        }
        if (menu.IsScreenOpened(ScreenGDPR))
        {
            menu.CloseMenuScreen(ScreenGDPR);
        }
        else
        {
            menu.OpenMenuScreen(ScreenGDPR);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_OnSimulateLevelCompleted = null;
        m_OnSimulateLevelFailedWithRevive = null;
        m_OnSimulateLevelFailed = null;
        m_OnSimulatePrevLevel = null;
        m_OnSimulateNextLevel = null;
        m_OnSimulateResetLevel = null;
        m_OnSimulateResetGame = null;
        m_OnShowBanner = null;
        m_OnHideBanner = null;
    }

    /// <summary>Written as the inverse of the effective switch, which here already has debug mode on.</summary>
    private static void toggleGameLoopButtons()
    {
        DebugVariablesEditor debug = GameConfig.Instance.Debug;
        debug.m_ShowGameLoopButtons = !debug.m_ShowGameLoopButtons;
    }
}
