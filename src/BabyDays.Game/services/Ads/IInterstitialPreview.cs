namespace VarnelSDKSlim;

/// <summary>A short countdown before an interstitial; the ad is requested from its end.</summary>
public interface IInterstitialPreview
{
    void Show(Action? i_ShowAdCallback, Action? i_CloseCallback);
}
