using BabyDays.Platform;
using BabyDays.Platform.Services.Mediation;

namespace VarnelSDKSlim;

/// <summary>
/// What the interstitial and the rewarded video share: the SDK's notifications of their own format,
/// handled on the main thread, and the back-off of failed loads.
/// </summary>
public abstract class MAXFullScreenAd : Behaviour
{
    public const int SimulatedFailureCode = 100;

    internal MAXMediation Mediation = null!;

    private readonly LoadRetry m_Retry = new();

    public LoadRetry Retry => m_Retry;

    protected abstract AdFormat Format { get; }

    protected IMediationSdk Sdk => Mediation.Sdk;

    protected abstract void Load();

    protected abstract void OnDisplayed();

    protected abstract void OnHidden();

    protected abstract void OnDisplayFailed(int i_Code);

    /// <summary>Every notification is handled on the main thread: the listeners touch the game.</summary>
    protected void SubscribeToSdk()
    {
        Sdk.Loaded += format => onFormat(format, m_Retry.Succeeded);
        Sdk.LoadFailed += (format, _) => onFormat(format, () => Mediation.RunOnMainThread(Load, (float)m_Retry.Failed()));
        Sdk.DisplayFailed += (format, code) => onFormat(format, () => OnDisplayFailed(code));
        Sdk.Displayed += format => onFormat(format, OnDisplayed);
        Sdk.Hidden += format => onFormat(format, OnHidden);
    }

    private void onFormat(AdFormat i_Format, Action i_Handler)
    {
        if (i_Format == Format)
        {
            Mediation.RunOnMainThread(i_Handler);
        }
    }
}
