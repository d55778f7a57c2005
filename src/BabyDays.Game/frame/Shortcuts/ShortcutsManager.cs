/*
 * Supplies the concrete component type that Singleton finds or creates; behaviour is inherited.
 */
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class ShortcutsManager : ShortcutsManagerBase
{
}
