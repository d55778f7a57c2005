using VarnelSDKSlim;

namespace BabyDays.Game;

public class ShortcutsActions : ShortcutsActionsBase
{
    private ShortcutsActions()
    {
    }
}
