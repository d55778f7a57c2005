using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>The game's remote values: those of the SDK, nothing added.</summary>
public class FirebaseRemoteConfig : FirebaseRemoteConfigBase
{
}
