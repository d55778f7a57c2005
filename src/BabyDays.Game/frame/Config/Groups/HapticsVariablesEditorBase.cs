/*
 * Gives the haptics group a base without settings or behaviour.
 */
namespace VarnelSDKSlim;

public class HapticsVariablesEditorBase
{
}
