using System.Globalization;

namespace BabyDays.Platform.Prefs;

/// <summary>
/// One stored value with its type. Every store reads through this, so a read of another type
/// falls back to the caller's default the same way everywhere; <c>default</c> is "no value".
/// </summary>
internal readonly record struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int number, string? text)
    {
        Kind = kind;
        Number = number;
        Text = text;
    }

    public PreferenceKind Kind { get; }

    /// <summary>An int as is; a float as its bit pattern, so NaN and -0 come back exactly.</summary>
    public int Number { get; }

    public string? Text { get; }

    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue FromFloat(float value) =>
        new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceValue FromString(string value)
    {
        PreferenceLimits.CheckString(value);
        return new(PreferenceKind.String, 0, value);
    }

    public int AsInt(int defaultValue) => Kind == PreferenceKind.Int ? Number : defaultValue;

    public float AsFloat(float defaultValue) =>
        Kind == PreferenceKind.Float ? BitConverter.Int32BitsToSingle(Number) : defaultValue;

    public string AsString(string defaultValue) => Kind == PreferenceKind.String ? Text! : defaultValue;

    /// <summary>For a person reading the store: numbers in invariant form, text quoted.</summary>
    public string Describe() => Kind switch
    {
        PreferenceKind.Int => Number.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => AsFloat(0f).ToString(CultureInfo.InvariantCulture),
        PreferenceKind.String => $"\"{Text}\"",
        _ => "",
    };
}
