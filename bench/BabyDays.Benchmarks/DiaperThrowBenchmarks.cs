using System.Collections;
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>One frame of the whole game while the player aims the diaper: the finger moving, the path predicted and redrawn.</summary>
[MemoryDiagnoser]
public class DiaperThrowBenchmarks
{
    private GameRunner _game = null!;
    private Vector2 _finger;
    private float _sway = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        _game.StepSeconds(1);
        _game.Tap(Screen_Welcome.TapToStartName);
        _game.StepSeconds(1);
        LevelManager.Instance.NextStage(false);
        _game.StepSeconds(2.5);
        IEnumerator play = new DiaperThrowAutoplay().Play(new AutoplayPointer(_game.Scene, _game.Runner.Input));
        // The bot picks the diaper up and drags; the benchmark keeps the finger down from there.
        for (int frame = 0; frame < 15 + 12; frame++)
        {
            play.MoveNext();
            _game.Step();
        }
        _finger = _game.Runner.Input.PointerPosition;
        for (int i = 0; i < 120; i++)
        {
            Aim();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "diaper throw: one frame mid-aim, the game scene")]
    public void Aim()
    {
        // Up and down a pixel, so every physics step sees a drag.
        _sway = -_sway;
        _game.MoveTo(_finger + new Vector2(0f, _sway));
        _game.Step();
    }
}
