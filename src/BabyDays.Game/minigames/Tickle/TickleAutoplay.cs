using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Tickles as a person would: the finger down on the baby's tummy, rubbing to and fro across it until the minigame ends.</summary>
public sealed class TickleAutoplay : MinigameAutoplay
{
    // Half a rub across the tummy, in pixels, and the frames it takes.
    private const float k_RubPixels = 70f;
    private const float k_FramesPerRub = 12f;

    public override eMiniGames MiniGame => eMiniGames.Tickle;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        TickleGame game = i_Pointer.Scene.FindObjectOfType<TickleGame>() ?? throw new InvalidOperationException("the tickle minigame is not on");
        TickleBaby body = game.SceneObject.GetComponentInChildren<TickleBaby>()!;
        Vector2 tummy = i_Pointer.ScreenPointOfWorld(body.Transform.Position);
        i_Pointer.Press(tummy);
        yield return null;
        for (int frame = 0; game.SceneObject.ActiveInHierarchy; frame++)
        {
            float sway = MathF.Sin(frame * MathF.PI * 2f / (k_FramesPerRub * 2f));
            i_Pointer.MoveTo(tummy + new Vector2(sway * k_RubPixels, 0f));
            yield return null;
        }
    }
}
