namespace BabyDays.Platform.Effects;

/// <summary>A colour that is either constant or drawn between two colours for each particle.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public ColorRange(Color constant)
        : this(constant, constant)
    {
    }

    public static implicit operator ColorRange(Color constant) => new(constant);

    public Color Pick(ref SeededRandom random) =>
        Min == Max ? Min : Color.LerpUnclamped(Min, Max, random.NextFloat());
}
