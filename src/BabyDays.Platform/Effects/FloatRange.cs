namespace BabyDays.Platform.Effects;

/// <summary>A value that is either constant or drawn uniformly between two bounds for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant)
        : this(constant, constant)
    {
    }

    public bool IsConstant => Min == Max;

    public static implicit operator FloatRange(float constant) => new(constant);

    public float Pick(ref SeededRandom random) => IsConstant ? Min : Min + (Max - Min) * random.NextFloat();
}
