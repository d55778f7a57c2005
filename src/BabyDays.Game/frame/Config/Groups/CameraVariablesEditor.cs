/*
 * Adds nothing to its base, but gives GameConfig its camera group type.
 */
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class CameraVariablesEditor : CameraVariablesEditorBase
{
}
