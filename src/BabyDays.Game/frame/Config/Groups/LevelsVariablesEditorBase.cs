/*
 * Gives the levels group a base that declares no settings.
 */
namespace VarnelSDKSlim;

public class LevelsVariablesEditorBase
{
}
