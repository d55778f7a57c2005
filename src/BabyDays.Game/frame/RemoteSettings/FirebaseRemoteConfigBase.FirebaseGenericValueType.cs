using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using BabyDays.Platform.Prefs;

namespace VarnelSDKSlim;

public partial class FirebaseRemoteConfigBase
{
    /// <summary>A remote value: its key, its built-in default and its effective value.</summary>
    public abstract class FirebaseGenericValueType<T> : IRemoteValue
    {
        public string Key;
        protected T m_DefaultValue;

        protected FirebaseGenericValueType(string i_Key, T i_DefaultValue)
        {
            Key = i_Key;
            m_DefaultValue = i_DefaultValue;
        }

        /// <summary>Kept in memory here; the concrete types keep it in the preference store.</summary>
        public virtual T Value { get; set; } = default!;

        object IRemoteValue.CurrentValue => Value!;

        string IRemoteValue.Key => Key;

        protected static IPreferenceStore Prefs => GameContext.Current.Prefs;

        public void SetToDefaultValue(T i_DefaultValue, bool i_UpdateValue)
        {
            m_DefaultValue = i_DefaultValue;
            if (i_UpdateValue)
            {
                Value = i_DefaultValue;
            }
        }

        string? IRemoteValue.TryStore(JsonElement i_Received)
        {
            if (!TryRead(i_Received, out T? received))
            {
                return $"received {i_Received.ValueKind}, which is not a valid {typeof(T).Name}";
            }
            if (!IsInRange(received))
            {
                return $"received a value outside {RangeText}";
            }
            Value = received;
            return null;
        }

        /// <summary>Takes the received JSON only when it is exactly this value's type.</summary>
        protected abstract bool TryRead(JsonElement i_Received, [MaybeNullWhen(false)] out T o_Value);

        /// <summary>Whether a received value may be used; every value of the type unless a value says otherwise.</summary>
        protected virtual bool IsInRange(T i_Value) => true;

        protected virtual string RangeText => "its range";
    }
}
