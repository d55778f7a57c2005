using System.Numerics;
using BabyDays.Platform.Painting;
using BabyDays.Platform.Rendering;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One brush dab and its count update on a 512 × 512 canvas tracking three colours, the dabs
/// walking along a circle in alternating colours so every one repaints texels of another colour.
/// Radius 16 is about the crayon's; 48 a fat brush.
/// </summary>
[MemoryDiagnoser]
public class PaintStampBenchmarks
{
    private static readonly Color32[] s_Colors = [new(230, 60, 70), new(250, 210, 60), new(70, 130, 230)];

    private PaintCanvas m_Canvas = null!;
    private int m_Dab;

    [Params(16f, 48f)]
    public float Radius;

    [GlobalSetup]
    public void Setup() => m_Canvas = new PaintCanvas(new Texture2D(512, 512), Enumerable.Repeat(true, 512 * 512).ToArray(), s_Colors);

    [Benchmark(Description = "one dab + counts, 512x512 canvas")]
    public int Stamp()
    {
        int dab = m_Dab++;
        float angle = dab * 0.05f;
        var at = new Vector2(0.5f + 0.3f * MathF.Cos(angle), 0.5f + 0.3f * MathF.Sin(angle));
        Color32 color = s_Colors[dab % s_Colors.Length];
        m_Canvas.Stamp(at, color, Radius);
        return m_Canvas.CountOf(color);
    }
}
