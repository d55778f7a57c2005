/*
 * Plays the minigame as a coroutine: each pass looks up the thrower and bin afresh, waits a frame
 * while no throw is possible, and otherwise runs one whole ThrowGesture.
 */
using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Throws the diaper into the bin as a person would, and again after a miss, until the minigame is put away.</summary>
public sealed class DiaperThrowAutoplay : MinigameAutoplay
{
    private readonly ThrowGesture m_Gesture = new();

    public override eMiniGames MiniGame => eMiniGames.DiaperThrow;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        Scene scene = i_Pointer.Scene;
        DiaperThrowStage stage = scene.FindObjectOfType<DiaperThrowStage>(includeInactive: true)!;
        while (stage.SceneObject.ActiveInHierarchy)
        {
            DiaperThrow? thrower = scene.FindObjectOfType<DiaperThrow>();
            TrashCan? bin = scene.FindObjectOfType<TrashCan>();
            // The stage keeps the thrower switched off until the minigame is activated, and this
            // search skips inactive objects, so null here means wait.
            if (thrower is null || bin is null || thrower.IsThrown)
            {
                yield return null;
                continue;
            }
            IEnumerator gesture = m_Gesture.Throw(i_Pointer, thrower, bin.Transform.Position, DiaperThrowSceneBuilder.ThrowerPosition);
            // Stepped by hand so that each frame the gesture waits becomes a frame this coroutine
            // waits.
            while (gesture.MoveNext())
            {
                yield return gesture.Current;
            }
        }
    }
}
