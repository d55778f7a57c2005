using VarnelSDKSlim;

namespace BabyDays.Game;

public class ShortcutsManager : ShortcutsManagerBase
{
}
