/*
 * Empty base class of PlayerVariablesEditor; it holds no state.
 */
namespace VarnelSDKSlim;

public class PlayerVariablesEditorBase
{
}
