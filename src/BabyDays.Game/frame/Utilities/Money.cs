namespace VarnelSDKSlim;

/// <summary>An amount of money, always held to 2 decimal places; halves round away from zero, as on a till.</summary>
public readonly struct Money
{
    public Money(decimal i_Value)
    {
        Value = decimal.Round(i_Value, 2, MidpointRounding.AwayFromZero);
    }

    public Money(Money i_Other)
    {
        Value = i_Other.Value;
    }

    public decimal Value { get; }

    public static implicit operator Money(decimal i_Value) => new(i_Value);
}
