/*
 * Lets game code reach the inherited action names; its private constructor blocks outside
 * instantiation.
 */
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class ShortcutsActions : ShortcutsActionsBase
{
    private ShortcutsActions()
    {
    }
}
