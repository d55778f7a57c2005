/*
 * Keeps a text setting in the preference store under its key, answering with the built-in default
 * when none is stored. A received value passes through the inherited TryStore: TryRead checks its
 * type and encoding, IsInRange its length, and only then does the setter write it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace VarnelSDKSlim;

public partial class FirebaseRemoteConfigBase
{
    public sealed class FirebaseStringValue(string i_Key, string i_DefaultValue) : FirebaseGenericValueType<string>(i_Key, i_DefaultValue)
    {
        /// <summary>
        /// Throws on a lone surrogate, where the default encoding would silently substitute a
        /// replacement character.
        /// </summary>
        private static readonly UTF8Encoding s_StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

        /// <summary>Version tags and the like: a runaway text is refused, not stored.</summary>
        public const int MaxLength = 256;

        public override string Value
        {
            get => Prefs.GetString(Key, m_DefaultValue);
            set => Prefs.SetString(Key, value);
        }

        /// <summary>Text only, and well-formed: JSON escapes can spell a lone surrogate, which the store refuses.</summary>
        protected override bool IsInRange(string i_Value) => i_Value.Length <= MaxLength;

        protected override string RangeText => $"{MaxLength} characters";

        protected override bool TryRead(JsonElement i_Received, [MaybeNullWhen(false)] out string o_Value)
        {
            o_Value = null;
            if (i_Received.ValueKind != JsonValueKind.String)
            {
                return false;
            }
            try
            {
                o_Value = i_Received.GetString()!;
                // The count is discarded; the call is made only for the exception it throws on
                // malformed text.
                s_StrictUtf8.GetByteCount(o_Value);
                return true;
            }
            catch (Exception failure) when (failure is InvalidOperationException or EncoderFallbackException)
            {
                // The text may already be assigned when the count throws, so it is cleared again.
                o_Value = null;
                return false;
            }
        }
    }
}
