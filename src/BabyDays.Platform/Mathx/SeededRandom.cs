using System.Numerics;

namespace BabyDays.Platform;

/// <summary>
/// A small seeded generator (xorshift32), so an effect or a sound made twice from the same seed comes out the same
/// on every machine. A struct, so drawing numbers never allocates.
/// </summary>
public struct SeededRandom
{
    private uint _state;

    public SeededRandom(uint seed)
    {
        // Zero is the one state xorshift never leaves; mix the seed so nearby seeds diverge at once.
        uint mixed = Mix(seed);
        _state = mixed != 0 ? mixed : 0x9E3779B9u;
    }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>A direction spread evenly over the sphere.</summary>
    public Vector3 OnUnitSphere()
    {
        float z = NextSigned();
        float angle = NextFloat() * MathF.Tau;
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    /// <summary>A point spread evenly through the ball of radius 1.</summary>
    public Vector3 InUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    private static uint Mix(uint value)
    {
        value ^= value >> 16;
        value *= 0x7FEB352Du;
        value ^= value >> 15;
        value *= 0x846CA68Bu;
        value ^= value >> 16;
        return value;
    }
}
