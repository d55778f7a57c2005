/*
 * Adds fade settings for hints, transitions and the minigame screen to the base HUD group; until
 * the file sets it, DelayToFadeOut is 0.
 */
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class HUDVariablesEditor : HUDVariablesEditorBase
{
    public DefaultTween HintFadeIn = new();
    public DefaultTween HintFadeOut = new();
    public DefaultTween TransitionFadeIn = new();
    public float DelayToFadeOut;
    public DefaultTween TransitionFadeOut = new();
    public DefaultTween MinigameScreenFadeIn = new();
    public DefaultTween MinigameScreenFadeOut = new();
}
