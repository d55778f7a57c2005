using BabyDays.Game;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The parent of every screen: registers each one under its class name.</summary>
[ExecutionOrder(eExecutionOrder.MenuScreenRef)]
public class MenuScreensRefs : Behaviour
{
    public List<MenuScreenBase> ScreensList = [];
    public MenuScreenDictionary MenuScreenList = new();

    /// <summary>The first screen of a class keeps the name.</summary>
    public void AddScreen(string i_Name, MenuScreenBase i_MenuScreenBase) => MenuScreenList.TryAdd(i_Name, i_MenuScreenBase);

    public void RebuildScreensList() =>
        ScreensList = [.. Transform.Children.Select(static child => child.SceneObject.GetComponent<MenuScreenBase>()).OfType<MenuScreenBase>()];

    protected override void Awake()
    {
        MenuManagerBase.Instance.MenuScreensRefs = this;
        foreach (MenuScreenBase screen in SceneObject.GetComponentsInChildren<MenuScreenBase>(includeInactive: true))
        {
            AddScreen(screen.GetType().Name, screen);
        }
    }
}
