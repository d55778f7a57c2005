using BabyDays.Game.Frame;

namespace VarnelSDKSlim.ColorSchemes;

/// <summary>Shows the first theme at start and the next one on the day after each completed level.</summary>
public class ColorSchemeManager : Singleton<ColorSchemeManager>
{
    public ColorSchemeAsset? m_ColorScheme;
    public bool m_ShouldSetNextTheme;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_OnLevelCompletedHandler;
    private GameManagerBase.LevelEvent? m_OnLevelLoadedHandler;

    public ColorScheme_Theme? m_SelectedTheme => m_ColorScheme?.SelectedTheme;

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        m_ColorScheme?.ApplyFirstTheme();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameManagerBase.OnLevelLoaded += m_OnLevelLoadedHandler ??= onLevelLoaded;
        GameManagerBase.OnLevelCompleted += m_OnLevelCompletedHandler ??= onLevelCompleted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManagerBase.OnLevelLoaded -= m_OnLevelLoadedHandler;
        GameManagerBase.OnLevelCompleted -= m_OnLevelCompletedHandler;
    }

    private void onLevelCompleted() => m_ShouldSetNextTheme = true;

    // A failed level reloads too, but keeps its theme.
    private void onLevelLoaded()
    {
        if (m_ShouldSetNextTheme)
        {
            m_ColorScheme?.ApplyNextTheme();
            m_ShouldSetNextTheme = false;
        }
    }
}
