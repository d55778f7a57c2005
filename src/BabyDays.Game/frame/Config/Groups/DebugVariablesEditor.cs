/*
 * Adds nothing to its base, which holds the developer switches and overlays.
 */
using VarnelSDKSlim;

namespace BabyDays.Game;

public class DebugVariablesEditor : DebugVariablesEditorBase
{
}
