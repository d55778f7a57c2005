/*
 * A boolean remote value kept in the preference store as an integer, with a strict reader for
 * received JSON.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace VarnelSDKSlim;

public partial class FirebaseRemoteConfigBase
{
    /// <summary>Stored as the integer 1 or 0.</summary>
    public sealed class FirebaseBoolValue(string i_Key, bool i_DefaultValue) : FirebaseGenericValueType<bool>(i_Key, i_DefaultValue)
    {
        public override bool Value
        {
            // Only a stored 1 reads as true; any other integer reads as false.
            get => Prefs.GetInt(Key, m_DefaultValue ? 1 : 0) == 1;
            set => Prefs.SetInt(Key, value ? 1 : 0);
        }

        protected override bool TryRead(JsonElement i_Received, [MaybeNullWhen(false)] out bool o_Value)
        {
            // False for every other kind too, so the returned flag must be checked first.
            o_Value = i_Received.ValueKind == JsonValueKind.True;
            return i_Received.ValueKind is JsonValueKind.True or JsonValueKind.False;
        }
    }
}
