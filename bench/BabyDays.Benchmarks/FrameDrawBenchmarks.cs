using BabyDays.Platform;
using BabyDays.Platform.Raylib;
using BenchmarkDotNet.Attributes;
using static Raylib_cs.Raylib;

namespace BabyDays.Benchmarks;

/// <summary>
/// One whole frame of 500 lit primitives under 200 interface elements in a hidden window, drawn by
/// the scene drawer and, as the baseline, by a bare raylib loop with the same shader, meshes and
/// shapes. The ratio is the engine's overhead: traversal, matrices, uniforms and UI layout.
/// Needs a display; under a virtual one: xvfb-run -a dotnet run -c Release --project bench/BabyDays.Benchmarks -- --filter '*FrameDraw*'
/// </summary>
[InProcess]
[MemoryDiagnoser]
[MedianColumn]
public class FrameDrawBenchmarks
{
    private RaylibWindow? _window;
    private Scene _scene = null!;
    private SceneDrawer _drawer = null!;
    private BareFrame _bare = null!;

    [Params(ToyMix.Mixed, ToyMix.Blocks)]
    public ToyMix Toys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The GL context is this thread's; the in-process toolchain keeps setup, runs and cleanup on it.
        _window = FrameDrawWindow.Open();
        try
        {
            _scene = FrameDrawScene.Create(Toys);
            _drawer = new SceneDrawer();
            _bare = new BareFrame(_scene);
            RequireSamePicture();
            RequireNoAllocation();
        }
        catch
        {
            Cleanup();
            throw;
        }
    }

    [Benchmark(Description = "scene drawer: 500 meshes, 200 UI elements")]
    public void Ours()
    {
        _window!.EnsureOwnerThread();
        BeginDrawing();
        _drawer.Draw(_scene);
        EndDrawing();
    }

    [Benchmark(Baseline = true, Description = "bare raylib: the same draws, worked out beforehand")]
    public void Bare()
    {
        _window!.EnsureOwnerThread();
        BeginDrawing();
        _bare.Draw();
        EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_window is null)
        {
            return;
        }
        _window.EnsureOwnerThread();
        // Either may be missing when setup failed part way.
        _bare?.Dispose();
        _drawer?.Dispose();
        _window.Dispose();
        _window = null;
    }

    /// <summary>Also the warm-up: the first frames lay out the texts and upload the meshes.</summary>
    private void RequireSamePicture()
    {
        int differing = FramePictures.CountDiffering(_drawer, _scene, _bare);
        if (differing > 0)
        {
            throw new InvalidOperationException($"The bare loop's picture differs from the scene drawer's in {differing} pixels, so their ratio would mislead. Compare them with: xvfb-run -a dotnet run -c Release --project bench/BabyDays.Benchmarks -- --pictures DIR");
        }
    }

    /// <summary>
    /// Counted on the drawing thread alone, so that the runtime's work on other threads cannot blur
    /// the steady-state target of nothing at all. The runtime allocates a few hundred bytes once when
    /// the per-frame methods tier up (some 60 frames in), so the count starts well after that.
    /// </summary>
    private void RequireNoAllocation()
    {
        const int SettlingFrames = 150;
        const int CountedFrames = 60;
        for (int i = 0; i < SettlingFrames; i++)
        {
            Ours();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < CountedFrames; i++)
        {
            Ours();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocated > 0)
        {
            throw new InvalidOperationException($"The scene drawer allocated {allocated} bytes over {CountedFrames} steady frames; drawing must allocate nothing.");
        }
    }
}
