using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Offsets from the rest value, evenly spaced in time, for punches and shakes. Both paths start
/// and end at zero, so a finished vibration leaves the value exactly where it found it.
/// </summary>
internal sealed class VibrationPath
{
    private readonly Vector3[] _points;
    private readonly bool _smooth;

    private VibrationPath(Vector3[] points, bool smooth)
    {
        _points = points;
        _smooth = smooth;
    }

    /// <summary>
    /// <paramref name="vibrato"/> swings of linearly falling size, the first along
    /// <paramref name="punch"/>; swings back past the rest value are scaled by <paramref name="elasticity"/>.
    /// </summary>
    public static VibrationPath Punch(Vector3 punch, int vibrato, float elasticity)
    {
        int swings = Math.Max(1, vibrato);
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var points = new Vector3[swings + 2];
        for (int i = 0; i < swings; i++)
        {
            float size = 1f - i / (float)swings;
            points[i + 1] = punch * (i % 2 == 0 ? size : -size * elasticity);
        }
        return new VibrationPath(points, smooth: true);
    }

    /// <summary>
    /// <paramref name="vibrato"/> random offsets within <paramref name="strength"/>; each heads back
    /// roughly opposite the last, off by up to <paramref name="randomness"/> degrees.
    /// </summary>
    public static VibrationPath Shake(Vector3 strength, int vibrato, float randomness, bool fadeOut, Random random)
    {
        int shakes = Math.Max(1, vibrato);
        float spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var points = new Vector3[shakes + 2];
        Vector3 direction = RandomDirection(random);
        for (int i = 0; i < shakes; i++)
        {
            float size = fadeOut ? 1f - i / (float)shakes : 1f;
            points[i + 1] = direction * strength * size;
            direction = Deviate(-direction, spread, random);
        }
        return new VibrationPath(points, smooth: false);
    }

    /// <summary>The offset at progress <paramref name="t"/> in 0..1.</summary>
    public Vector3 Evaluate(float t)
    {
        float position = Math.Clamp(t, 0f, 1f) * (_points.Length - 1);
        int index = Math.Min((int)position, _points.Length - 2);
        float blend = position - index;
        if (_smooth)
        {
            blend = (1f - MathF.Cos(blend * MathF.PI)) * 0.5f;
        }
        return Vector3.Lerp(_points[index], _points[index + 1], blend);
    }

    private static Vector3 RandomDirection(Random random)
    {
        float z = random.NextSingle() * 2f - 1f;
        float angle = random.NextSingle() * 2f * MathF.PI;
        float radius = MathF.Sqrt(1f - z * z);
        return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z);
    }

    private static Vector3 Deviate(Vector3 direction, float spread, Random random)
    {
        Vector3 axis = Vector3.Cross(direction, RandomDirection(random));
        if (axis.LengthSquared() < 1e-6f)
        {
            axis = Vector3.Cross(direction, MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), random.NextSingle() * spread);
        return Vector3.Normalize(Vector3.Transform(direction, turn));
    }
}
