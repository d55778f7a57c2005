using BabyDays.Game.Frame;

namespace VarnelSDKSlim;

/// <summary>The SDK's part of the configuration asset: the platform consent switches.</summary>
public class GameConfigBase : SingletonAsset<GameConfig>
{
    public bool IsIOSATT;

    /// <summary>A setting: the placeholder must be replaced by the real privacy-policy address before release.</summary>
    public string ATTPrivacyPolicy = "https://www.example.com/privacy-policy";

    public bool MAXControlsLocalizations;

    /// <summary>Where remote settings are fetched from; empty = none, and the built-in or stored values hold.</summary>
    public string RemoteConfigUrl = string.Empty;
}
