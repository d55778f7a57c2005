using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of a manager with 10,000 endless yoyo tweens. Each operation is one tween, so the
/// reported mean is nanoseconds per running tween per frame and the allocation is per tween too.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TweenCount = 10_000;

    private readonly float[] _floats = new float[TweenCount];
    private readonly Vector3[] _vectors = new Vector3[TweenCount];
    private readonly GameTime _time = new();
    private ISceneSystem _tweens = null!;

    public enum ValueKind
    {
        Float,
        Vector3,
    }

    [Params(ValueKind.Float, ValueKind.Vector3)]
    public ValueKind Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var manager = new TweenManager();
        for (int i = 0; i < TweenCount; i++)
        {
            int index = i;
            Tween tween = Kind == ValueKind.Float
                ? manager.To(() => _floats[index], v => _floats[index] = v, 1f + index, 1f + index % 7)
                : manager.To(() => _vectors[index], v => _vectors[index] = v, new Vector3(index, 1f, 2f), 1f + index % 7);
            tween.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        _tweens = manager;
        _time.BeginFrame(1f / 60f, 0.0);
    }

    [Benchmark(OperationsPerInvoke = TweenCount)]
    public void UpdateOneFrame() => _tweens.Update(_time);
}
