using System.Globalization;
using System.Text;

namespace BabyDays.Platform.Host;

/// <summary>
/// Which outside links the game may hand to the system: https pages and app-store pages, nothing
/// else. Every opener and the game's own link helper ask this one policy. A link that hides part
/// of itself (invisible or direction-changing characters, written out or percent-encoded) is
/// refused, so what the player is shown is what opens; hosts are compared in their IDNA form.
/// </summary>
public static class LinkPolicy
{
    public const int MaxLength = 2048;

    public const string Rule = "an https:// address or a store page (market://details?id=...), without user name, password or hidden characters";

    private static readonly IdnMapping s_Idna = new() { UseStd3AsciiRules = true };

    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength || HasHiddenCharacters(url) || HasHiddenCharacters(Uri.UnescapeDataString(url)))
        {
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            return false;
        }
        return uri.Scheme switch
        {
            "https" => uri.UserInfo.Length == 0 && IdnaHost(uri) is not null,
            "market" => uri.Host == "details" && uri.Query.Length > 1,
            _ => false,
        };
    }

    /// <summary>The host as it goes on the wire (IDNA ASCII, lower case); null when it is no valid host name.</summary>
    public static string? IdnaHost(Uri uri)
    {
        if (uri.HostNameType != UriHostNameType.Dns)
        {
            return uri.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6 ? uri.Host : null;
        }
        if (HasHiddenCharacters(uri.Host))
        {
            return null;
        }
        try
        {
            return s_Idna.GetAscii(uri.Host).ToLowerInvariant();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Whether two addresses name the same host, however either spells it (Unicode or IDNA, any case).</summary>
    public static bool IsSameHost(Uri first, Uri second) => IdnaHost(first) is string host && host == IdnaHost(second);

    /// <summary>Controls, spaces, format characters (zero-width, bidirectional overrides and isolates) and the other invisible fillers.</summary>
    private static bool HasHiddenCharacters(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) || rune == Rune.ReplacementChar || IsInvisible(rune))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
        || rune.Value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x3164 or 0xFFA0
        || rune.Value is >= 0xFE00 and <= 0xFE0F
        || rune.Value is >= 0xE0100 and <= 0xE01EF;
}
