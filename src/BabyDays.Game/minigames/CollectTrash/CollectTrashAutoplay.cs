using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Taps the pieces one after another at a person's pace, then, once the view has settled on the
/// bin, throws each piece the thrower hands it, until the minigame is put away.
/// </summary>
public sealed class CollectTrashAutoplay : MinigameAutoplay
{
    private const int k_FramesBetweenTaps = 18;

    private readonly ThrowGesture m_Gesture = new();

    public override eMiniGames MiniGame => eMiniGames.CollectTrashGame;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        Scene scene = i_Pointer.Scene;
        CollectTrashGame game = scene.FindObjectOfType<CollectTrashGame>(includeInactive: true)!;
        foreach (Trash piece in game.m_TrashesToCollect)
        {
            if (piece.IsCollected)
            {
                continue;
            }
            // Held into the next frame, so the press is seen: a wait begun in the frame's Update,
            // as the first one is, ends in that same frame.
            i_Pointer.Press(i_Pointer.ScreenPointOfWorld(piece.Transform.Position));
            long pressed = scene.Time.FrameCount;
            while (scene.Time.FrameCount == pressed)
            {
                yield return null;
            }
            i_Pointer.Release();
            for (int i = 0; i < k_FramesBetweenTaps; i++)
            {
                yield return null;
            }
        }
        CameraDirector director = Camera.FindMain(scene)!.GetComponent<CameraDirector>()!;
        while (game.SceneObject.ActiveInHierarchy)
        {
            if (readyThrower(game) is not { } thrower || director.IsBlending)
            {
                yield return null;
                continue;
            }
            IEnumerator gesture = m_Gesture.Throw(i_Pointer, thrower, CollectTrashSceneBuilder.BinPosition, CollectTrashSceneBuilder.HandPosition);
            while (gesture.MoveNext())
            {
                yield return gesture.Current;
            }
        }
    }

    /// <summary>The thrower of the rig in use, once it is out and holds its piece.</summary>
    private static DiaperThrow? readyThrower(CollectTrashGame i_Game)
    {
        if (i_Game.TrashIndex >= i_Game.m_ThrowObjects.Count)
        {
            return null;
        }
        SceneObject rig = i_Game.m_ThrowObjects[i_Game.TrashIndex];
        return rig.ActiveInHierarchy && rig.GetComponent<DiaperThrow>() is { IsThrown: false } thrower ? thrower : null;
    }
}
