using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform.Painting;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.Painting;

/// <summary>A game on day 3 taken straight to the painting, with the finger and the pieces a test looks at.</summary>
internal sealed class PaintingRun : IDisposable
{
    public const int FrameLimit = 60 * 40;

    private PaintingRun(GameRunner i_Game)
    {
        Game = i_Game;
        Painting = i_Game.Find<PaintingGame>();
        Hud = i_Game.Find<PaintingGameHUD>();
    }

    public GameRunner Game { get; }

    public PaintingGame Painting { get; }

    public PaintingGameHUD Hud { get; }

    public static PaintingGameVariables Config => GameConfig.Instance.MiniGames.PaintingGame;

    public PaintCanvas Canvas => Painting.SelectedCanvas;

    public Crayon CrayonOf(PaintingGame.eColors i_Color) => Painting.m_Crayons.Find(c => c.CrayonColor == i_Color)!;

    /// <summary>A colour other than the one asked for.</summary>
    public PaintingGame.eColors WrongColor => (PaintingGame.eColors)(((int)Painting.SelectedColor + 1) % 3);

    /// <summary>Day 3 up to the moment the painting starts; the cleaning before it is ended as its next-stage button would.</summary>
    public static PaintingRun ToPainting(int i_Seed = 7, GameConfig? i_Config = null)
    {
        var game = GameRunner.Start(new GameRunnerOptions
        {
            Seed = i_Seed,
            Config = i_Config,
            Prepare = ResumeOnDay3,
        });
        try
        {
            game.StepSeconds(1);
            game.Tap(Screen_Welcome.TapToStartName);
            var run = new PaintingRun(game);
            LevelManager level = LevelManager.Instance;
            run.StepUntil(() => level.MiniGames[eMiniGames.Cleaning].SceneObject.ActiveSelf, "the cleaning to start");
            MinigameScreenBase screen = game.Find<MinigameHUDs>().Screen(eMiniGames.Cleaning);
            run.StepUntil(() => screen.m_Base.Alpha == 1f, "the cleaning's screen to open");
            level.NextStage(false);
            run.StepUntil(() => run.Painting.SceneObject.ActiveSelf, "the painting to start");
            return run;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>The game resumes at the best level reached; run before the scene is built.</summary>
    public static void ResumeOnDay3() => GameContext.Current.Prefs.SetInt("HighScoreLevel", 3);

    public void WaitForRequest() => StepUntil(() => Hud.m_RequestBubble.SceneObject.ActiveSelf, "the request to show");

    /// <summary>Taps the crayon where it shows on the screen, and waits for it to reach the hand.</summary>
    public void Take(Crayon i_Crayon)
    {
        TapCrayon(i_Crayon);
        Game.StepSeconds(Crayon.MoveDuration + 0.1);
    }

    public void TapCrayon(Crayon i_Crayon)
    {
        Game.Press(ScreenPointOfWorld(i_Crayon.Transform.TransformPoint(new Vector3(0f, 0.1f, 0f))));
        Game.Step();
        Game.Release();
        Game.Step();
    }

    /// <summary>Where a texture coordinate of the shown shape appears on the screen.</summary>
    public Vector2 ScreenPointOf(Vector2 i_Uv) => ScreenPointOfWorld(PaintingSceneBuilder.BoardPoint(Painting.m_Shapes[Painting.SelectedShape], i_Uv));

    public Vector2 ScreenPointOfWorld(Vector3 i_World) => new AutoplayPointer(Game.Scene, Game.Runner.Input).ScreenPointOfWorld(i_World);

    /// <summary>A drag from one texture coordinate to another, a frame per step, then the finger lifted.</summary>
    public void Drag(Vector2 i_FromUv, Vector2 i_ToUv, int i_Steps = 10)
    {
        Game.Press(ScreenPointOf(i_FromUv));
        Game.Step();
        for (int step = 1; step <= i_Steps; step++)
        {
            Game.MoveTo(ScreenPointOf(Vector2.Lerp(i_FromUv, i_ToUv, step / (float)i_Steps)));
            Game.Step();
        }
        Game.Release();
        Game.Step();
    }

    public void StepUntil(Func<bool> i_Condition, string i_What)
    {
        for (int frame = 0; !i_Condition(); frame++)
        {
            Assert.True(frame < FrameLimit, $"waited too long for {i_What}");
            Game.Step();
        }
    }

    public void Dispose() => Game.Dispose();
}
