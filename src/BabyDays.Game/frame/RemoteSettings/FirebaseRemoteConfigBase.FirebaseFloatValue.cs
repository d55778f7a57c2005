/*
 * A float remote value kept in the preference store, which accepts only JSON numbers within float
 * range.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace VarnelSDKSlim;

public partial class FirebaseRemoteConfigBase
{
    public sealed class FirebaseFloatValue(string i_Key, float i_DefaultValue) : FirebaseGenericValueType<float>(i_Key, i_DefaultValue)
    {
        public override float Value
        {
            get => Prefs.GetFloat(Key, m_DefaultValue);
            set => Prefs.SetFloat(Key, value);
        }

        protected override bool TryRead(JsonElement i_Received, [MaybeNullWhen(false)] out float o_Value)
        {
            o_Value = 0f;
            // The kind is tested first because TryGetDouble throws on anything but a number.
            // Reading as double lets 1e39 be refused here instead of becoming infinity in the
            // cast.
            if (i_Received.ValueKind != JsonValueKind.Number || !i_Received.TryGetDouble(out double number) || Math.Abs(number) > float.MaxValue)
            {
                return false;
            }
            o_Value = (float)number;
            return true;
        }
    }
}
