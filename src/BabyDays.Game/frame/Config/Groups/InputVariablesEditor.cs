/*
 * Adds nothing to the drag and joystick settings of its base.
 */
using VarnelSDKSlim;

namespace BabyDays.Game;

public class InputVariablesEditor : InputVariablesEditorBase
{
}
