namespace VarnelSDKSlim;

public class GameConfigBase<T> : SingletonAsset<T> where T : class
{
    public bool IsIOSATT;
    public string ATTPrivacyPolicy = string.Empty;
    public bool MAXControlsLocalizations;

    /// <summary>Where remote settings are fetched from; empty = none, and the built-in or stored values hold.</summary>
    public string RemoteConfigUrl = string.Empty;
}
