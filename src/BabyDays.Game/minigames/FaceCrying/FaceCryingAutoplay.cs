using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Mends the face as a person would: waits for the arrow, puts a finger on it and swipes upward,
/// again if one swipe was not enough, then does the same for the eyes. Ends once the eyes are open.
/// </summary>
public sealed class FaceCryingAutoplay : MinigameAutoplay
{
    // One swipe: this share of the screen height upward over this many frames, then the finger lifts.
    private const float k_SwipeShare = 0.3f;
    private const int k_SwipeFrames = 20;
    private const int k_BetweenFrames = 6;
    private const int k_Features = 2;

    public override eMiniGames MiniGame => eMiniGames.FaceCryingGame;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        Scene scene = i_Pointer.Scene;
        FaceCryingGameHUD hud = scene.FindObjectOfType<FaceCryingGameHUD>() ?? throw new InvalidOperationException("the crying face's screen is not up");
        float swipe = scene.Screen.Height * k_SwipeShare;
        for (int feature = 0; feature < k_Features; feature++)
        {
            while (!hud.IsTakingDrags)
            {
                yield return null;
            }
            while (hud.IsTakingDrags)
            {
                Vector2 start = i_Pointer.ScreenPointOf(hud.m_Arrow.SceneObject);
                i_Pointer.Press(start);
                yield return null;
                for (int i = 1; i <= k_SwipeFrames && hud.IsTakingDrags; i++)
                {
                    i_Pointer.MoveTo(start + new Vector2(0f, swipe * i / k_SwipeFrames));
                    yield return null;
                }
                i_Pointer.Release();
                for (int i = 0; i < k_BetweenFrames; i++)
                {
                    yield return null;
                }
            }
        }
    }
}
