using System.Text.Json;

namespace VarnelSDKSlim;

public partial class FirebaseRemoteConfigBase
{
    /// <summary>A remote value without its type: listed among the defaults and filled from a fetch.</summary>
    internal interface IRemoteValue
    {
        string Key { get; }

        object CurrentValue { get; }

        /// <summary>Stores what the service sent when it has this value's type and range; otherwise leaves the value alone and says why.</summary>
        /// <returns>Null when stored; else the rule the received value breaks.</returns>
        string? TryStore(JsonElement i_Received);
    }
}
