using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform.Input;

namespace BabyDays.Game.Minigames;

/// <summary>Changes the diaper with the pointer: a stroke from the diaper the way the active flap goes, stroke after stroke until it is done.</summary>
public sealed class DiaperChangeAutoplay : MinigameAutoplay
{
    private const float k_StepPixels = 10f;
    private const float k_StrokePixels = 200f;

    public override eMiniGames MiniGame => eMiniGames.ChangeDiaper;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        DiaperBaby baby = i_Pointer.Scene.FindObjectOfType<DiaperBaby>()!;
        // Until the level manager puts the minigame away, some while after the last flap.
        while (baby.SceneObject.ActiveInHierarchy)
        {
            RotateBoneBase flap = baby.ActiveFlap;
            if (baby.IsChanged || !flap.IsActive || !(baby.IsDiaperOpening || baby.IsDiaperClosing))
            {
                // The diapers are on their way; a person waits for the new one, and its hint, to arrive.
                yield return null;
                continue;
            }
            // A stroke: press, slide until the flap is done or the stroke runs out, lift.
            Vector2 start = startOf(i_Pointer, baby);
            Vector2 way = wayOf(flap);
            i_Pointer.Press(start);
            yield return null;
            for (float moved = k_StepPixels; moved <= k_StrokePixels && flap.IsActive; moved += k_StepPixels)
            {
                i_Pointer.MoveTo(start + way * moved);
                yield return null;
            }
            i_Pointer.Release();
            yield return null;
        }
    }

    /// <summary>Side flaps go out and back sideways, the front flap down and back up.</summary>
    private static Vector2 wayOf(RotateBoneBase i_Flap) => i_Flap switch
    {
        DiaperSideBones side => new Vector2(side.m_IsRight == (side.m_MainDirection > 0f) ? -1f : 1f, 0f),
        _ => i_Flap.IsClosing ? Vector2.UnitY : -Vector2.UnitY,
    };

    /// <summary>On the diaper, kept far enough inside the screen for a whole stroke.</summary>
    private static Vector2 startOf(AutoplayPointer i_Pointer, DiaperBaby i_Baby)
    {
        Vector2 point = i_Pointer.ScreenPointOfWorld(i_Baby.m_DiaperPosition.Position);
        ScreenInfo screen = i_Pointer.Scene.Screen;
        return new Vector2(
            Math.Clamp(point.X, k_StrokePixels, screen.Width - k_StrokePixels),
            Math.Clamp(point.Y, k_StrokePixels, screen.Height - k_StrokePixels));
    }
}
