using System.Globalization;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>How every counter, sender and earn message writes its amount.</summary>
public static class CollectableNumbers
{
    private static readonly CultureInfo s_Invariant = CultureInfo.InvariantCulture;

    /// <summary>Big amounts shortened to thousands ("12.35k") or millions ("1.5M"); below 10000 in full.</summary>
    public static string HideBigNumber(int i_Value) => i_Value switch
    {
        >= 100_000_000 => (i_Value / 1_000_000d).ToString("0.#", s_Invariant) + "M",
        >= 1_000_000 => (i_Value / 1_000_000d).ToString("0.##", s_Invariant) + "M",
        >= 100_000 => (i_Value / 1_000d).ToString("0.#", s_Invariant) + "k",
        >= 10_000 => (i_Value / 1_000d).ToString("0.##", s_Invariant) + "k",
        _ => i_Value.ToString(s_Invariant),
    };

    /// <summary>
    /// Shows <paramref name="i_Value"/> on the label: plain, or through the label's authored text as a
    /// format with {0}, taken the first time and kept in <paramref name="r_TextFormat"/>.
    /// </summary>
    public static void Show(Text i_Label, int i_Value, bool i_IsUseTextFormat, bool i_IsHideBigNumbers, ref string r_TextFormat)
    {
        if (!i_IsUseTextFormat)
        {
            i_Label.SetNumber(i_Value);
            return;
        }
        if (r_TextFormat.Length == 0)
        {
            r_TextFormat = i_Label.Content;
        }
        string amount = i_IsHideBigNumbers ? HideBigNumber(i_Value) : i_Value.ToString(s_Invariant);
        i_Label.Content = string.Format(s_Invariant, r_TextFormat, amount);
    }
}
