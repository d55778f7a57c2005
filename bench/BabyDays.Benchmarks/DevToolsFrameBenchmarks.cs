using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BenchmarkDotNet.Attributes;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of a day in play with the developer tools as --dev starts them: the overlay drawing
/// its graph, the game-loop row, the QA report sampling. A development build, so the report runs too.
/// A frame costs nothing on the heap apart from the overlay's texts (four times a second) and the
/// report's samples (once a second); 600 frames per operation average both in.
/// </summary>
[MemoryDiagnoser]
public class DevToolsFrameBenchmarks
{
    private const int FramesPerOperation = 600;

    private GameRunner m_Game = null!;

    /// <summary>Off: a player's build, the floor to compare with. Tools: --dev with the overlay hidden. Overlay: as --dev starts.</summary>
    public enum Setting
    {
        Off,
        Tools,
        Overlay,
    }

    [Params(Setting.Off, Setting.Tools, Setting.Overlay)]
    public Setting Tools;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Debug.m_ShowFPSCounter = Tools == Setting.Overlay;
        config.Debug.m_ShowGameLoopButtons = true;
        m_Game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config, IsDevelopmentBuild = Tools != Setting.Off });
        m_Game.StepSeconds(1);
        m_Game.Tap(Screen_Welcome.TapToStartName);
        m_Game.StepSeconds(5);
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "600 game frames with the developer tools", OperationsPerInvoke = FramesPerOperation)]
    public void Frames() => m_Game.Step(FramesPerOperation);
}
