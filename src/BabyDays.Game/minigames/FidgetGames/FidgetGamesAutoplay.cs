using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Plays the fidget toys as a person would: looks at both a moment, taps one, then swipes the
/// spinner upwards again and again until it is at full speed, or taps every bubble of the board.
/// Its routine ends once the picked toy is full.
/// </summary>
public sealed class FidgetGamesAutoplay : MinigameAutoplay
{
    // A moment to look at the toys, as a player takes before choosing.
    private const int k_LookFrames = 40;

    // One swipe: this far up the screen over this many frames, then a beat with the finger lifted.
    private const float k_SwipeShare = 0.35f;
    private const int k_SwipeFrames = 14;
    private const int k_BetweenFrames = 4;

    public override eMiniGames MiniGame => eMiniGames.FidgetGames;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        Scene scene = i_Pointer.Scene;
        FidgetGames game = scene.FindObjectOfType<FidgetGames>() ?? throw new InvalidOperationException("the fidget toys are not out");
        for (int i = 0; i < k_LookFrames; i++)
        {
            yield return null;
        }
        // Either toy, as the moment falls.
        FidgetGame toy = scene.Time.FrameCount % 2 == 0 || !game.FirstToy.SceneObject.ActiveSelf ? game.LastToy : game.FirstToy;
        IEnumerator tap = Tap(i_Pointer, i_Pointer.ScreenPointOfWorld(toy.Transform.Position));
        while (tap.MoveNext())
        {
            yield return null;
        }
        IEnumerator play = toy is FidgetSpinner spinner ? Spin(i_Pointer, spinner) : PopAll(i_Pointer, (FidgetPop)toy);
        while (play.MoveNext())
        {
            yield return null;
        }
    }

    private static IEnumerator Spin(AutoplayPointer i_Pointer, FidgetSpinner i_Spinner)
    {
        float swipe = i_Pointer.Scene.Screen.Height * k_SwipeShare;
        while (!i_Spinner.IsDone)
        {
            Vector2 start = i_Pointer.ScreenPointOfWorld(i_Spinner.Transform.Position) - new Vector2(0f, swipe * 0.5f);
            i_Pointer.Press(start);
            yield return null;
            for (int i = 1; i <= k_SwipeFrames && !i_Spinner.IsDone; i++)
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

    private static IEnumerator PopAll(AutoplayPointer i_Pointer, FidgetPop i_Board)
    {
        while (i_Board.PoppedCount < i_Board.m_Pops.Length)
        {
            foreach (Pop pop in i_Board.m_Pops)
            {
                if (pop.IsPopped)
                {
                    continue;
                }
                IEnumerator tap = Tap(i_Pointer, i_Pointer.ScreenPointOfWorld(pop.m_Pop.Position));
                while (tap.MoveNext())
                {
                    yield return null;
                }
            }
        }
    }

    /// <summary>Down for a frame, so the press is seen, then up for a few, as a finger lifts between taps.</summary>
    private static IEnumerator Tap(AutoplayPointer i_Pointer, Vector2 i_At)
    {
        i_Pointer.Press(i_At);
        yield return null;
        i_Pointer.Release();
        for (int i = 0; i < k_BetweenFrames; i++)
        {
            yield return null;
        }
    }
}
