/*
 * Adds no settings, yet the loader still requires a Camera group.
 */
using VarnelSDKSlim;

namespace BabyDays.Game;

public class CameraVariablesEditor : CameraVariablesEditorBase
{
}
