/*
 * An integer remote value kept in the preference store, read from JSON without rounding or
 * clamping.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace VarnelSDKSlim;

public partial class FirebaseRemoteConfigBase
{
    public sealed class FirebaseIntValue(string i_Key, int i_DefaultValue) : FirebaseGenericValueType<int>(i_Key, i_DefaultValue)
    {
        public override int Value
        {
            // The built-in default is the fallback passed along with the key.
            get => Prefs.GetInt(Key, m_DefaultValue);
            set => Prefs.SetInt(Key, value);
        }

        /// <summary>Whole numbers in range only: 2.5 or 1e12 is not an int.</summary>
        protected override bool TryRead(JsonElement i_Received, [MaybeNullWhen(false)] out int o_Value)
        {
            o_Value = 0;
            // The kind test must come first, since TryGetInt32 throws on a non-number.
            return i_Received.ValueKind == JsonValueKind.Number && i_Received.TryGetInt32(out o_Value);
        }
    }
}
