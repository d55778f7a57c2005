/*
 * Adds nothing of its own to the input settings inherited from InputVariablesEditorBase.
 */
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class InputVariablesEditor : InputVariablesEditorBase
{
}
