/*
 * Adds the two screen fade durations to the settings inherited from MenuVariablesEditorBase.
 */
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class MenuVariablesEditor : MenuVariablesEditorBase
{
    public float ScreenFadeInDuration = 0.25f;
    public float ScreenFadeOutDuration = 0.15f;
}
