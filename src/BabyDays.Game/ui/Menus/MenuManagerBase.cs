using BabyDays.Game;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>
/// Knows every screen by name, opens and closes them on request and answers which are open. There is
/// no stack: screens open and close independently.
/// </summary>
[ExecutionOrder(eExecutionOrder.MenuManager)]
public class MenuManagerBase : Singleton<MenuManagerBase>
{
    public MenuScreensRefs? MenuScreensRefs;

    /// <summary>Names of the screens whose opening fade has ended and whose closing fade has not; one entry per opening.</summary>
    public List<string> OpenedScreens = [];

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnCoreLoop_ResetHandler;

    public void OpenMenuScreen(string i_MenuScreen) => screenNamed(i_MenuScreen)?.Open();

    public void OpenMenuScreen(string i_MenuScreen, bool i_Animate) => screenNamed(i_MenuScreen)?.Open(i_Animate);

    public void CloseMenuScreen(string i_MenuScreen) => screenNamed(i_MenuScreen)?.Close();

    public void CloseMenuScreen(string i_MenuScreen, bool i_Animate) => screenNamed(i_MenuScreen)?.Close(i_Animate);

    public void CloseAll()
    {
        if (MenuScreensRefs is null)
        {
            return;
        }
        foreach (MenuScreenBase screen in MenuScreensRefs.MenuScreenList.Values)
        {
            screen.Close();
        }
    }

    /// <summary>The name must be registered: asking about an unknown screen is a caller's mistake.</summary>
    public bool IsScreenOpened(string i_MenuScreen)
    {
        if (MenuScreensRefs is null || !MenuScreensRefs.MenuScreenList.TryGetValue(i_MenuScreen, out MenuScreenBase? screen))
        {
            throw new KeyNotFoundException($"No menu screen is registered as \"{i_MenuScreen}\".");
        }
        return OpenedScreens.Contains(screen.SceneObject.Name);
    }

    public T? GetMenuScreen<T>() where T : MenuScreenBase =>
        MenuScreensRefs is not null && MenuScreensRefs.MenuScreenList.TryGetValue(typeof(T).Name, out MenuScreenBase? screen) ? screen as T : null;

    public virtual void OnCoreLoop_Reset()
    {
        OpenedScreens.Clear();
        if (MenuScreensRefs is null)
        {
            return;
        }
        // The dictionary's own enumerator: a day's reset goes through here without boxing one.
        foreach (MenuScreenBase screen in MenuScreensRefs.MenuScreenList.Values)
        {
            screen.Reset();
        }
    }

    public virtual void OnMenu_ScreenOpenStart(MenuScreenBase i_Screen)
    {
    }

    public virtual void OnMenu_ScreenOpenEnd(MenuScreenBase i_Screen) => OpenedScreens.Add(i_Screen.SceneObject.Name);

    public virtual void OnMenu_ScreenCloseStart(MenuScreenBase i_Screen)
    {
    }

    public virtual void OnMenu_ScreenCloseEnd(MenuScreenBase i_Screen) => OpenedScreens.Remove(i_Screen.SceneObject.Name);

    protected override void OnEnable() => GameManagerBase.OnGameReset += m_OnCoreLoop_ResetHandler ??= OnCoreLoop_Reset;

    protected override void OnDisable() => GameManagerBase.OnGameReset -= m_OnCoreLoop_ResetHandler;

    private MenuScreenBase? screenNamed(string i_MenuScreen) =>
        MenuScreensRefs is not null && MenuScreensRefs.MenuScreenList.TryGetValue(i_MenuScreen, out MenuScreenBase? screen) ? screen : null;
}
