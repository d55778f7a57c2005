namespace VarnelSDKSlim;

public class GameConfigBase<T> : SingletonAsset<T> where T : class
{
    public bool IsIOSATT;
    public string ATTPrivacyPolicy = string.Empty;
    public bool MAXControlsLocalizations;
}
