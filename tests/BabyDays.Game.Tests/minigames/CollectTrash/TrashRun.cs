using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.CollectTrash;

/// <summary>Day 4 taken to its first minigame, the trash, with its screen up, and the pointer moves a player makes in it.</summary>
internal sealed class TrashRun : IDisposable
{
    /// <param name="i_Autoplay">The autoplayer plays from the welcome screen on, as in the window.</param>
    public TrashRun(bool i_Autoplay = false)
    {
        Game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Autoplay = i_Autoplay });
        Game.Step();
        StorageManager.Instance.CurrentLevel = 4;
        GameManager.Instance.ResetGame();
        TrashGame = (CollectTrashGame)LevelManager.Instance.MiniGames[eMiniGames.CollectTrashGame];
        Hud = Game.Find<TrashCollectHUD>();
        if (!i_Autoplay)
        {
            Game.StepSeconds(1);
            Game.Tap(Screen_Welcome.TapToStartName);
            PointerDay.StepUntil(Game, () => TrashGame.SceneObject.ActiveSelf && Hud.m_Base.Alpha == 1f, 5);
        }
    }

    public GameRunner Game { get; }

    public CollectTrashGame TrashGame { get; }

    public TrashCollectHUD Hud { get; }

    public List<Trash> Pieces => TrashGame.m_TrashesToCollect;

    public AutoplayPointer Pointer => new(Game.Scene, Game.Runner.Input);

    public Game.Minigames.DiaperThrow Thrower(int i_Rig) => TrashGame.m_ThrowObjects[i_Rig].GetComponent<Game.Minigames.DiaperThrow>()!;

    /// <summary>A tap on the piece where the camera shows it, and a beat for the jump to set off.</summary>
    public void Tap(Trash i_Piece)
    {
        Game.Press(Pointer.ScreenPointOfWorld(i_Piece.Transform.Position));
        Game.Step();
        Game.Release();
        Game.Step(5);
    }

    public void TapAll(params int[] i_Order)
    {
        foreach (int index in i_Order)
        {
            Tap(Pieces[index]);
        }
    }

    /// <summary>Every piece tapped, the camera moved to the bin and the first piece in the hand.</summary>
    public void CollectAll()
    {
        TapAll(0, 1, 2, 3);
        Game.StepSeconds(CollectTrashGame.FirstThrowDelay + 0.05);
        PointerDay.StepUntil(Game, () => !Camera.FindMain(Game.Scene)!.GetComponent<CameraDirector>()!.IsBlending, 5);
    }

    /// <summary>The bot's throw, which lands in the bin; returns once the piece is in the air.</summary>
    public void ThrowIn(int i_Rig)
    {
        var gesture = new ThrowGesture().Throw(Pointer, Thrower(i_Rig), CollectTrashSceneBuilder.BinPosition, CollectTrashSceneBuilder.HandPosition);
        while (gesture.MoveNext())
        {
            Game.Step();
        }
        Assert.True(Thrower(i_Rig).IsThrown);
    }

    /// <summary>A feeble throw that drops short of the bin.</summary>
    public void ThrowShort(int i_Rig)
    {
        Vector2 start = Pointer.ScreenPointOfWorld(CollectTrashSceneBuilder.HandPosition);
        Game.Press(start);
        Game.Step(15);
        for (int i = 1; i <= 10; i++)
        {
            Game.MoveTo(start + new Vector2(0f, 8f * i));
            Game.Step();
        }
        Game.Release();
        Game.Step();
        Assert.True(Thrower(i_Rig).IsThrown);
    }

    /// <summary>Until the next piece is in the hand, the wait after a launch, and its icon has grown.</summary>
    public void WaitForNextThrow() =>
        Game.StepSeconds(GameConfig.Instance.MiniGames.CollectTrashGame.DelayToNextTrashThrow + TrashCollectHUD.FocusSeconds + 0.05);

    public void Dispose() => Game.Dispose();
}
