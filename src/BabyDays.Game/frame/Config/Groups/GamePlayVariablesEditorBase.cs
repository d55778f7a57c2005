/*
 * Gives the gameplay group a base that declares no settings itself.
 */
namespace VarnelSDKSlim;

public class GamePlayVariablesEditorBase
{
}
