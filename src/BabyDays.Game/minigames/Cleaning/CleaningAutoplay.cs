using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Tidies as a person would: presses each toy in turn, waits for it to lift, drags it across the
/// floor to over the toy box on the carpet, lets go there, and ends with the minigame, once the
/// toy box has moved off and the day goes on.
/// </summary>
public sealed class CleaningAutoplay : MinigameAutoplay
{
    private const int k_LiftFrames = 16;
    private const int k_DragFrames = 36;
    private const int k_SettleFrames = 6;
    private const int k_PauseFrames = 10;

    /// <summary>The toys drop into the box around its middle, this far from it, each on a spot of its own.</summary>
    private const float k_SpotRadius = 0.12f;

    public override eMiniGames MiniGame => eMiniGames.Cleaning;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        CleaningGame game = i_Pointer.Scene.FindObjectOfType<CleaningGame>()
            ?? throw new InvalidOperationException("the tidying is not on");
        while (!game.IsActive)
        {
            yield return null;
        }
        for (int i = 0; i < game.m_Toys.Count; i++)
        {
            ToyDrag toy = game.m_Toys[i];
            while (!toy.IsCollected && game.IsActive)
            {
                IEnumerator carry = Carry(i_Pointer, toy, Spot(game.m_ToyBox.Position, i, game.m_Toys.Count));
                while (carry.MoveNext())
                {
                    yield return null;
                }
            }
        }
        while (game.IsActive)
        {
            yield return null;
        }
    }

    private static IEnumerator Carry(AutoplayPointer i_Pointer, ToyDrag i_Toy, Vector3 i_Spot)
    {
        while (i_Toy.IsReturning)
        {
            yield return null;
        }
        Vector2 start = i_Pointer.ScreenPointOfWorld(i_Toy.Transform.Position + new Vector3(0f, 0.12f, 0f));
        i_Pointer.Press(start);
        for (int frame = 0; frame < k_LiftFrames; frame++)
        {
            yield return null;
        }
        Vector2 end = i_Pointer.ScreenPointOfWorld(i_Spot);
        for (int frame = 1; frame <= k_DragFrames; frame++)
        {
            i_Pointer.MoveTo(Vector2.Lerp(start, end, frame / (float)k_DragFrames));
            yield return null;
        }
        for (int frame = 0; frame < k_SettleFrames; frame++)
        {
            yield return null;
        }
        i_Pointer.Release();
        for (int frame = 0; frame < k_PauseFrames; frame++)
        {
            yield return null;
        }
    }

    private static Vector3 Spot(Vector3 i_Box, int i_Index, int i_Count)
    {
        float angle = MathF.Tau * i_Index / i_Count + 0.6f;
        return i_Box + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * k_SpotRadius;
    }
}
