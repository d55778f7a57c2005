using System.Text;

namespace BabyDays.Platform.Prefs;

/// <summary>
/// Bounds on keys and string values. Keys come from code and string values may come from outside
/// (remote settings), so both are bounded and must be well-formed text: a lone surrogate would be
/// silently rewritten on its way to disk.
/// </summary>
public static class PreferenceLimits
{
    public const int MaxKeyLength = 256;

    public const int MaxStringBytes = 64 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    internal static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length > MaxKeyLength)
        {
            throw new ArgumentException(
                $"Preference key is {key.Length} characters long; the limit is {MaxKeyLength}.", nameof(key));
        }

        Utf8Length(key, nameof(key));
    }

    internal static void CheckString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        int bytes = Utf8Length(value, nameof(value));
        if (bytes > MaxStringBytes)
        {
            throw new ArgumentException(
                $"Preference string value is {bytes} bytes as UTF-8; the limit is {MaxStringBytes}.", nameof(value));
        }
    }

    /// <summary>For text read back from disk, which is always well-formed but may be hand-edited.</summary>
    internal static bool FitsStringLimit(string value) => Encoding.UTF8.GetByteCount(value) <= MaxStringBytes;

    private static int Utf8Length(string text, string parameterName)
    {
        try
        {
            return StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException e)
        {
            throw new ArgumentException(
                $"Preference {parameterName} is not well-formed text (unpaired surrogate at index {e.Index}).",
                parameterName, e);
        }
    }
}
