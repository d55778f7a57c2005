using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The game's menu layer: the welcome screen greets the first level.</summary>
[ExecutionOrder(eExecutionOrder.MenuManager)]
public class MenuManager : MenuManagerBase
{
    public const string ScreenWelcome = nameof(Screen_Welcome);

    protected override void Start()
    {
        base.Start();
        if (!IsScreenOpened(ScreenWelcome))
        {
            OpenMenuScreen(ScreenWelcome);
        }
    }
}
