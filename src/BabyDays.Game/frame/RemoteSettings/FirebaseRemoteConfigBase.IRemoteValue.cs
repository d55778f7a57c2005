using System.Text.Json;

namespace VarnelSDKSlim;

public partial class FirebaseRemoteConfigBase
{
    /// <summary>A remote value without its type: listed among the defaults and filled from a fetch.</summary>
    internal interface IRemoteValue
    {
        string Key { get; }

        object CurrentValue { get; }

        string TypeName { get; }

        /// <summary>Stores what the service sent when it has this value's type; false leaves the value alone.</summary>
        bool TryStore(JsonElement i_Received);
    }
}
