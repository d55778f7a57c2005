/*
 * Adds nothing of its own to the player settings inherited from PlayerVariablesEditorBase.
 */
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class PlayerVariablesEditor : PlayerVariablesEditorBase
{
}
