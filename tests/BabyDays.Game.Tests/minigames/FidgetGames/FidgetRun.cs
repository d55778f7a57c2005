using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using FidgetStage = BabyDays.Game.Minigames.FidgetGames;

namespace BabyDays.Game.Tests.Minigames.Fidget;

/// <summary>Day 4 taken to the fidget toys, with the finger and the pieces a test looks at.</summary>
internal sealed class FidgetRun : IDisposable
{
    private FidgetRun(GameRunner i_Game)
    {
        Game = i_Game;
        Stage = i_Game.Find<FidgetStage>();
        Hud = i_Game.Find<FidgetGamesHUD>();
        Pointer = new AutoplayPointer(i_Game.Scene, i_Game.Runner.Input);
    }

    public GameRunner Game { get; }

    public FidgetStage Stage { get; }

    public FidgetGamesHUD Hud { get; }

    public AutoplayPointer Pointer { get; }

    /// <summary>The spinner drawn for the first place this time.</summary>
    public FidgetSpinner Spinner => (FidgetSpinner)Array.Find(Stage.m_FidgetGames, static i_Toy => i_Toy is FidgetSpinner && i_Toy.SceneObject.ActiveSelf)!;

    public FidgetPop Board => (FidgetPop)Stage.LastToy;

    public static FidgeGamesVariables Config => GameConfig.Instance.MiniGames.FidgetGames;

    public bool IsCompleted => !Stage.SceneObject.ActiveSelf;

    public static FidgetRun ToFidget(GameConfig? i_Config = null) => new(MiniGameRun.To(4, eMiniGames.FidgetGames, i_Config));

    public Vector2 ScreenPointOf(Transform i_Object) => Pointer.ScreenPointOfWorld(i_Object.Position);

    /// <summary>Down for one frame and up again.</summary>
    public void Tap(Transform i_Object)
    {
        Game.Press(ScreenPointOf(i_Object));
        Game.Step();
        Game.Release();
        Game.Step();
    }

    /// <summary>Picks the toy and waits for it to settle in the middle.</summary>
    public void Pick(FidgetGame i_Toy)
    {
        Tap(i_Toy.Transform);
        Game.StepSeconds(MathF.Max(Config.AlignCenterTween.Duration, Config.ScaleUpTween.Duration) + 0.05);
    }

    public void Drag(float i_Pixels, int i_Frames = 20) => MiniGameRun.Drag(Game, i_Pixels, i_Frames);

    public void Dispose() => Game.Dispose();
}
