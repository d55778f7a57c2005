/*
 * Adds no members of its own to PlayerVariablesEditorBase, itself empty.
 */
using VarnelSDKSlim;

namespace BabyDays.Game;

public class PlayerVariablesEditor : PlayerVariablesEditorBase
{
}
