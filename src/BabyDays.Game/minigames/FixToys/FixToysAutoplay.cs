using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Mends the toy as a person would: waits for the view to settle on the loose piece, presses it,
/// steers it by eye until it is over its slot and it snaps in, then holds a finger down until
/// the screw is home; ends with the minigame, after the mended toy has been shown off.
/// </summary>
public sealed class FixToysAutoplay : MinigameAutoplay
{
    private const int k_RiseFrames = 16;
    private const int k_SteerFrames = 120;
    private const int k_PauseFrames = 8;

    /// <summary>Share of the distance still to go on screen that the finger covers each frame.</summary>
    private const float k_SteerGain = 0.35f;

    /// <summary>The view has settled once the piece moves less than this many pixels in a frame.</summary>
    private const float k_StillPixels = 0.5f;

    public override eMiniGames MiniGame => eMiniGames.FixToysGame;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        FixToysGame game = i_Pointer.Scene.FindObjectOfType<FixToysGame>()
            ?? throw new InvalidOperationException("the repair is not on");
        while (game.IsActive && game.Toy is { IsFixed: false } toy)
        {
            BrokenToy.BrokenPieceVariables piece = toy.CurrentPiece!;
            IEnumerator step = Place(i_Pointer, piece.BrokenPiece.GetComponent<PieceDrag>()!);
            while (step.MoveNext())
            {
                yield return null;
            }
        }
        while (game.IsActive)
        {
            yield return null;
        }
    }

    private static IEnumerator Place(AutoplayPointer i_Pointer, PieceDrag i_Piece)
    {
        IEnumerator settle = Settle(i_Pointer, i_Piece.Transform);
        while (settle.MoveNext())
        {
            yield return null;
        }
        if (!i_Piece.IsPlaced)
        {
            IEnumerator drag = Drag(i_Pointer, i_Piece);
            while (drag.MoveNext())
            {
                yield return null;
            }
        }
        if (i_Piece.IsPlaced && i_Piece.m_Screw is { } screw)
        {
            IEnumerator drive = Drive(i_Pointer, screw.GetComponent<Screw>()!);
            while (drive.MoveNext())
            {
                yield return null;
            }
        }
    }

    private static IEnumerator Settle(AutoplayPointer i_Pointer, Transform i_Target)
    {
        Vector2 last = i_Pointer.ScreenPointOfWorld(i_Target.Position);
        do
        {
            yield return null;
            Vector2 now = i_Pointer.ScreenPointOfWorld(i_Target.Position);
            float moved = Vector2.Distance(now, last);
            last = now;
            if (moved < k_StillPixels)
            {
                yield break;
            }
        }
        while (true);
    }

    private static IEnumerator Drag(AutoplayPointer i_Pointer, PieceDrag i_Piece)
    {
        Vector2 finger = i_Pointer.ScreenPointOfWorld(i_Piece.Transform.Position);
        i_Pointer.Press(finger);
        for (int frame = 0; frame < k_RiseFrames; frame++)
        {
            yield return null;
        }
        for (int frame = 0; frame < k_SteerFrames && !i_Piece.IsPlaced; frame++)
        {
            Vector2 error = i_Pointer.ScreenPointOfWorld(i_Piece.m_CorrectPosition.Position) - i_Pointer.ScreenPointOfWorld(i_Piece.Transform.Position);
            finger += error * k_SteerGain;
            i_Pointer.MoveTo(finger);
            yield return null;
        }
        i_Pointer.Release();
        for (int frame = 0; frame < k_PauseFrames; frame++)
        {
            yield return null;
        }
    }

    /// <summary>Waits for the screw and the close-up, then holds anywhere until it is home.</summary>
    private static IEnumerator Drive(AutoplayPointer i_Pointer, Screw i_Screw)
    {
        while (!i_Screw.SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }
        IEnumerator settle = Settle(i_Pointer, i_Screw.Transform);
        while (settle.MoveNext())
        {
            yield return null;
        }
        i_Pointer.Press(new Vector2(i_Pointer.Scene.Screen.Width * 0.5f, i_Pointer.Scene.Screen.Height * 0.6f));
        while (i_Screw.Enabled)
        {
            yield return null;
        }
        i_Pointer.Release();
        for (int frame = 0; frame < k_PauseFrames; frame++)
        {
            yield return null;
        }
    }
}
