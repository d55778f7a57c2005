namespace BabyDays.Game.Frame;

/// <summary>
/// Stored numbers stay in range: counts and balances saturate at the int limits instead of
/// wrapping to the other sign, and a value edited or damaged out of range reads back clamped.
/// </summary>
public static class StoredRange
{
    public static int Add(int i_Value, int i_Amount) => (int)Math.Clamp((long)i_Value + i_Amount, int.MinValue, int.MaxValue);

    public static int Subtract(int i_Value, int i_Amount) => (int)Math.Clamp((long)i_Value - i_Amount, int.MinValue, int.MaxValue);

    /// <summary>A count only grows from 0.</summary>
    public static int Count(int i_Stored) => Math.Max(i_Stored, 0);

    /// <summary>An amount that must be a finite number of at least 0 (NaN and infinity read as 0).</summary>
    public static float Amount(float i_Stored) => float.IsFinite(i_Stored) ? Math.Max(i_Stored, 0f) : 0f;
}
