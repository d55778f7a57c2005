using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Plays a minigame that is still a card by tapping its next-stage button once.</summary>
public sealed class NextStageAutoplay(eMiniGames i_MiniGame) : MinigameAutoplay
{
    public override eMiniGames MiniGame { get; } = i_MiniGame;

    /// <summary>
    /// Held down into the next frame, so the button sees the press; the autoplayer lifts the finger
    /// when the routine ends. A wait for the next frame begun in the frame's Update ends in that same frame.
    /// </summary>
    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        Scene scene = i_Pointer.Scene;
        MinigameScreenBase screen = scene.FindObjectOfType<MinigameHUDs>(includeInactive: true)!.m_MiniGameHUDs[MiniGame];
        NextStageButton next = screen.SceneObject.GetComponentInChildren<NextStageButton>()
            ?? throw new InvalidOperationException($"the {MiniGame} screen has no next-stage button");
        i_Pointer.Press(i_Pointer.ScreenPointOf(next.SceneObject));
        long pressed = scene.Time.FrameCount;
        while (scene.Time.FrameCount == pressed)
        {
            yield return null;
        }
    }
}
