using System.Globalization;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>How every counter, sender and earn message writes its amount.</summary>
public static class CollectableNumbers
{
    private const string k_Amount = "{0}";

    // Room for the longest amount, "-2147483648" or "2147.48M".
    private const int k_AmountChars = 16;

    // A label's text beyond this goes through a string of its own.
    private const int k_InPlaceChars = 128;

    private static readonly CultureInfo s_Invariant = CultureInfo.InvariantCulture;

    /// <summary>Big amounts shortened to thousands ("12.35k") or millions ("1.5M"); below 10000 in full.</summary>
    public static string HideBigNumber(int i_Value)
    {
        Span<char> amount = stackalloc char[k_AmountChars];
        return new string(amount[..WriteAmount(i_Value, true, amount)]);
    }

    /// <summary>
    /// Shows <paramref name="i_Value"/> on the label: plain, or through the label's authored text as a
    /// format with {0}, taken the first time and kept in <paramref name="r_TextFormat"/>. Text around
    /// one {0}, the usual format, is filled in without a string being made, so a coin landing on the
    /// counter allocates nothing.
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
        Span<char> amount = stackalloc char[k_AmountChars];
        amount = amount[..WriteAmount(i_Value, i_IsHideBigNumbers, amount)];
        if (!TryShowInPlace(i_Label, r_TextFormat, amount))
        {
            i_Label.Content = string.Format(s_Invariant, r_TextFormat, amount.ToString());
        }
    }

    private static int WriteAmount(int i_Value, bool i_IsHideBigNumbers, Span<char> r_Amount)
    {
        (double shown, string? format, char unit) = !i_IsHideBigNumbers ? (0d, null, '\0') : i_Value switch
        {
            >= 100_000_000 => (i_Value / 1_000_000d, "0.#", 'M'),
            >= 1_000_000 => (i_Value / 1_000_000d, "0.##", 'M'),
            >= 100_000 => (i_Value / 1_000d, "0.#", 'k'),
            >= 10_000 => (i_Value / 1_000d, "0.##", 'k'),
            _ => (0d, null, '\0'),
        };
        int length;
        if (format is null)
        {
            i_Value.TryFormat(r_Amount, out length, default, s_Invariant);
            return length;
        }
        shown.TryFormat(r_Amount, out length, format, s_Invariant);
        r_Amount[length] = unit;
        return length + 1;
    }

    /// <summary>Fills in a format that is plain text around one {0}; anything else is left to <see cref="string.Format(IFormatProvider, string, object)"/>.</summary>
    private static bool TryShowInPlace(Text i_Label, string i_Format, ReadOnlySpan<char> i_Amount)
    {
        int at = i_Format.IndexOf(k_Amount, StringComparison.Ordinal);
        ReadOnlySpan<char> before = at < 0 ? default : i_Format.AsSpan(0, at);
        ReadOnlySpan<char> after = at < 0 ? default : i_Format.AsSpan(at + k_Amount.Length);
        int length = before.Length + i_Amount.Length + after.Length;
        if (at < 0 || length > k_InPlaceChars || before.ContainsAny('{', '}') || after.ContainsAny('{', '}'))
        {
            return false;
        }
        Span<char> text = stackalloc char[k_InPlaceChars];
        before.CopyTo(text);
        i_Amount.CopyTo(text[before.Length..]);
        after.CopyTo(text[(before.Length + i_Amount.Length)..]);
        i_Label.SetCharacters(text[..length]);
        return true;
    }
}
