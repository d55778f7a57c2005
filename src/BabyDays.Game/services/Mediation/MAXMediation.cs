using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Services.Mediation;

namespace VarnelSDKSlim;

/// <summary>
/// The adapter the ads service uses: it turns requests into calls on the mediation SDK and the SDK's
/// notifications, which may come from any thread, into raises on the main thread.
/// </summary>
public class MAXMediation : MediationNetworkBase
{
    private const string ScreenGDPR = nameof(Screen_GDPR);

    public MAXBanner MAXBanner = null!;
    public MAXInterstitial MAXInterstitial = null!;
    public MAXRewardVideo MAXRewardVideo = null!;

    /// <summary>The SDK this adapter talks to; the scene builder hands in the desktop's house network.</summary>
    public IMediationSdk Sdk = null!;

    private MainThreadDispatcher m_Dispatcher = null!;

    public override IBanner Banner => MAXBanner;

    public override IInterstitial Interstitial => MAXInterstitial;

    public override IRewardVideo RewardVideo => MAXRewardVideo;

    public override void Init(Action i_InitializedCallback)
    {
        AddInitializedCallback(i_InitializedCallback);
        // Taken here, on the main thread: the SDK's threads do not see the run's context.
        m_Dispatcher = MainThreadDispatcher.Instance;
        Sdk.Initialized += state => RunOnMainThread(() => onSdkInitializedEvent(state));
        // On the main thread: its listeners show ads.
        Sdk.Loaded += format =>
        {
            if (format == AdFormat.Interstitial)
            {
                RunOnMainThread(RaiseInterstitialAdReady);
            }
        };
        Sdk.Initialize();
    }

    public override void SetRefs()
    {
        MAXBanner ??= GetComponentInChildren<MAXBanner>(includeInactive: true)!;
        MAXInterstitial ??= GetComponentInChildren<MAXInterstitial>(includeInactive: true)!;
        MAXRewardVideo ??= GetComponentInChildren<MAXRewardVideo>(includeInactive: true)!;
        MAXBanner.Mediation = this;
        MAXInterstitial.Mediation = this;
        MAXRewardVideo.Mediation = this;
    }

    /// <summary>The house network has no debugger to show.</summary>
    public override void ShowMediationDebugger() => GameLog.Log("the mediation debugger is not available on the desktop");

    /// <summary>SDK notifications come from other threads; work for a run that has ended is dropped.</summary>
    internal void RunOnMainThread(Action i_Action) => m_Dispatcher.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            i_Action();
        }
    });

    internal void RunOnMainThread(Action i_Action, float i_Delay) => m_Dispatcher.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            i_Action();
        }
    }, i_Delay);

    private void onSdkInitializedEvent(ConsentDialogState i_State)
    {
        if (GameConfig.Instance.Menus.GDPR.IsGDPRRequired && !StorageManager.Instance.IsGDPRConsentGiven && i_State != ConsentDialogState.DoesNotApply)
        {
            MenuManagerBase.Instance.OpenMenuScreen(ScreenGDPR);
        }
        MAXBanner.Initialize();
        MAXInterstitial.Initialize();
        MAXRewardVideo.Initialize();
        RaiseInitialized();
    }
}
