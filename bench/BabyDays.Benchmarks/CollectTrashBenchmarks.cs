using System.Collections;
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform.Rendering;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game in the trash minigame of day 4. Collecting: the pieces lying about,
/// the finger tapping the bare floor every other frame, so each piece checks each touch. Aiming:
/// every piece collected, the first one in the hand, the finger holding and swaying a pixel, so
/// every physics step sees a drag and the path is predicted and redrawn.
/// </summary>
[MemoryDiagnoser]
public class CollectTrashBenchmarks
{
    public enum ePhase
    {
        Collecting,
        Aiming,
    }

    private GameRunner m_Game = null!;
    private Vector2 m_Finger;
    private float m_Sway = 1f;

    [Params(ePhase.Collecting, ePhase.Aiming)]
    public ePhase Phase;

    [GlobalSetup]
    public void Setup()
    {
        m_Game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        m_Game.Step();
        StorageManager.Instance.CurrentLevel = 4;
        GameManager.Instance.ResetGame();
        m_Game.StepSeconds(1);
        m_Game.Tap(Screen_Welcome.TapToStartName);
        m_Game.StepSeconds(2.5);
        if (Phase == ePhase.Collecting)
        {
            // Between the pieces, clear of every one.
            m_Finger = new AutoplayPointer(m_Game.Scene, m_Game.Runner.Input).ScreenPointOfWorld(new Vector3(-0.4f, 0f, -1.6f));
        }
        else
        {
            toTheFirstThrow();
        }
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "collect trash: one frame mid-play, the game scene")]
    public void Frame()
    {
        if (Phase == ePhase.Collecting)
        {
            tapTheFloor();
            return;
        }
        m_Sway = -m_Sway;
        m_Game.MoveTo(m_Finger + new Vector2(0f, m_Sway));
        m_Game.Step();
    }

    private void tapTheFloor()
    {
        if (m_Game.Runner.Input.PointerDown)
        {
            m_Game.Release();
        }
        else
        {
            m_Game.Press(m_Finger);
        }
        m_Game.Step();
    }

    /// <summary>The bot taps every piece and picks the first up after the camera move; the benchmark keeps the finger down from there.</summary>
    private void toTheFirstThrow()
    {
        var game = (CollectTrashGame)LevelManager.Instance.MiniGames[eMiniGames.CollectTrashGame];
        IEnumerator play = new CollectTrashAutoplay().Play(new AutoplayPointer(m_Game.Scene, m_Game.Runner.Input));
        DiaperThrow thrower = game.m_ThrowObjects[0].GetComponent<DiaperThrow>()!;
        while (!thrower.IsAiming)
        {
            play.MoveNext();
            m_Game.Step();
        }
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveNext();
            m_Game.Step();
        }
        m_Finger = m_Game.Runner.Input.PointerPosition;
        if (!thrower.IsAiming || !Camera.FindMain(m_Game.Scene)!.SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException("the first piece is not being aimed");
        }
    }
}
