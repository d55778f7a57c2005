using BabyDays.Game.Content;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.UI;
using BabyDays.Platform.Video;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// The house spot's clip playing on a bare scene: each operation runs frames until the next
/// decoded frame has been copied into the texture, so it measures the main thread's share of
/// playback, a 360×640 copy, waiting for ffmpeg on its own thread included.
/// </summary>
[MemoryDiagnoser]
public class VideoPlayerBenchmarks
{
    private SceneRunner _runner = null!;
    private VideoPlayer _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runner = new SceneRunner();
        SceneObject screen = _runner.Scene.CreateObject("Screen");
        _player = screen.AddComponent<VideoPlayer>();
        _player.TargetImage = screen.AddComponent<Image>();
        _player.Url = PromoClipSceneBuilder.ClipPath;
        _player.IsLooping = true;
        _player.Log = message => throw new InvalidOperationException(message);
        _player.Play();
        while (_player.Frame < 10)
        {
            _runner.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _player.Stop();

    [Benchmark(Description = "video: frames until the next decoded frame shows")]
    public void NextFrame()
    {
        long shown = _player.Frame;
        while (_player.Frame == shown)
        {
            _runner.Step();
        }
    }
}
