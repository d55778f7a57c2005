using System.Collections;
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Input;

namespace BabyDays.Game;

/// <summary>Changes the diaper with the pointer: a stroke from the diaper the way the active flap goes, stroke after stroke until it is done.</summary>
public sealed class DiaperChangeAutoplay : MinigameAutoplay
{
    private const float k_StepPixels = 10f;
    private const float k_StrokePixels = 200f;

    public override eMiniGames MiniGame => eMiniGames.ChangeDiaper;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        DiaperBaby baby = i_Pointer.Scene.FindObjectOfType<DiaperBaby>()!;
        while (!baby.IsChanged)
        {
            RotateBoneBase flap = baby.ActiveFlap;
            if (!flap.IsActive || !(baby.IsDiaperOpening || baby.IsDiaperClosing))
            {
                // The diapers are on their way; a person waits for the new one, and its hint, to arrive.
                yield return null;
                continue;
            }
            IEnumerator stroke = Stroke(i_Pointer, startOf(i_Pointer, baby), wayOf(flap), flap);
            while (stroke.MoveNext())
            {
                yield return null;
            }
        }
    }

    /// <summary>Press, slide until the flap is done or the stroke runs out, lift.</summary>
    private static IEnumerator Stroke(AutoplayPointer i_Pointer, Vector2 i_Start, Vector2 i_Way, RotateBoneBase i_Flap)
    {
        i_Pointer.Press(i_Start);
        yield return null;
        for (float moved = k_StepPixels; moved <= k_StrokePixels && i_Flap.IsActive; moved += k_StepPixels)
        {
            i_Pointer.MoveTo(i_Start + i_Way * moved);
            yield return null;
        }
        i_Pointer.Release();
        yield return null;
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
