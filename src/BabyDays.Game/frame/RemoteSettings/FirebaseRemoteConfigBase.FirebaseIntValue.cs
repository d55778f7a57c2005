using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace VarnelSDKSlim;

public partial class FirebaseRemoteConfigBase
{
    /// <summary>
    /// A whole number with the range its readers can live with: a received value outside it is
    /// refused, and a stored one (an older build's, a hand edit) reads back clamped into it.
    /// </summary>
    public sealed class FirebaseIntValue(string i_Key, int i_DefaultValue, int i_Min, int i_Max) : FirebaseGenericValueType<int>(i_Key, i_DefaultValue)
    {
        public int Min { get; } = i_Min;

        public int Max { get; } = i_Max;

        public override int Value
        {
            get => Math.Clamp(Prefs.GetInt(Key, m_DefaultValue), Min, Max);
            set => Prefs.SetInt(Key, value);
        }

        protected override string RangeText => string.Create(CultureInfo.InvariantCulture, $"{Min} to {Max}");

        /// <summary>Whole numbers in range only: 2.5 or 1e12 is not an int.</summary>
        protected override bool TryRead(JsonElement i_Received, [MaybeNullWhen(false)] out int o_Value)
        {
            o_Value = 0;
            return i_Received.ValueKind == JsonValueKind.Number && i_Received.TryGetInt32(out o_Value);
        }

        protected override bool IsInRange(int i_Value) => i_Value >= Min && i_Value <= Max;
    }
}
