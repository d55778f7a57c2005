using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class DebugVariablesEditor : DebugVariablesEditorBase
{
}
