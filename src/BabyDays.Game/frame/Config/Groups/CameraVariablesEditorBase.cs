/*
 * Gives the camera group a base in the SDK's namespace, without fields.
 */
namespace VarnelSDKSlim;

public class CameraVariablesEditorBase
{
}
