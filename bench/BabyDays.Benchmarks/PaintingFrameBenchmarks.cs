using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BenchmarkDotNet.Attributes;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game scene mid-painting on day 3: the crayon in the hand, the finger
/// held down and circling over the board, so every frame the tip follows, the brush dabs a stroke
/// and the completion check reads the counts. The rate is set out of reach so the painting lasts
/// the whole run. With haptics, the painting loop's haptic passes the shipped gate; without, the
/// gate stays shut after the first, which leaves the minigame's own cost.
/// </summary>
[MemoryDiagnoser]
public class PaintingFrameBenchmarks
{
    private const int k_Points = 90;

    private GameRunner m_Game = null!;
    private Vector2[] m_Circle = [];
    private int m_Frame;

    [Params(true, false)]
    public bool Haptics;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.MiniGames.PaintingGame.CompleteRate = 1f;
        if (!Haptics)
        {
            config.Haptics.m_DelayBetweenHaptics = float.MaxValue;
        }
        m_Game = GameRunner.Start(new GameRunnerOptions
        {
            Seed = 7,
            Config = config,
            Prepare = () => GameContext.Current.Prefs.SetInt("HighScoreLevel", 3),
        });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        m_Game.StepSeconds(1);
        m_Game.Tap(Screen_Welcome.TapToStartName);
        PaintingGame painting = m_Game.Find<PaintingGame>();
        PaintingGameHUD hud = m_Game.Find<PaintingGameHUD>();
        MinigameScreenBase cleaning = m_Game.Find<MinigameHUDs>().Screen(eMiniGames.Cleaning);
        while (!painting.IsPainting || !hud.m_RequestBubble.SceneObject.ActiveSelf)
        {
            if (LevelManager.Instance.ActiveMiniGame == eMiniGames.Cleaning && cleaning.SceneObject.ActiveSelf && cleaning.m_Base.Alpha == 1f)
            {
                LevelManager.Instance.NextStage(false);
            }
            m_Game.Step();
        }
        Camera camera = Camera.FindMain(m_Game.Scene)!;
        Crayon crayon = painting.m_Crayons.Find(c => c.CrayonColor == painting.SelectedColor)!;
        m_Game.Press(ScreenOf(camera, crayon.Transform.TransformPoint(new Vector3(0f, 0.06f, 0f))));
        m_Game.Step();
        m_Game.Release();
        m_Game.StepSeconds(0.5);
        m_Circle = CircleOverBoard(painting, camera);
        m_Game.Press(m_Circle[0]);
        // Past the first strokes and the pools and lists settling.
        for (int frame = 0; frame < 120; frame++)
        {
            Frame();
        }
        if (painting.SelectedCanvas.CountOf(painting.SelectedPaint) == 0)
        {
            throw new InvalidOperationException("the finger paints nothing: the benchmark would measure an idle board");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-painting, finger circling")]
    public void Frame()
    {
        m_Game.MoveTo(m_Circle[m_Frame++ % k_Points]);
        m_Game.Step();
    }

    /// <summary>A circle over the middle of the shape, as screen points.</summary>
    private static Vector2[] CircleOverBoard(PaintingGame i_Painting, Camera i_Camera)
    {
        Transform shape = i_Painting.m_Shapes[i_Painting.SelectedShape].Transform;
        var points = new Vector2[k_Points];
        for (int i = 0; i < k_Points; i++)
        {
            float angle = i * MathF.Tau / k_Points;
            Vector3 local = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.25f * PaintingSceneBuilder.ShapeSize;
            points[i] = ScreenOf(i_Camera, shape.TransformPoint(local));
        }
        return points;
    }

    private static Vector2 ScreenOf(Camera i_Camera, Vector3 i_World)
    {
        Vector3 screen = i_Camera.WorldToScreenPoint(i_World);
        return new Vector2(screen.X, screen.Y);
    }
}
