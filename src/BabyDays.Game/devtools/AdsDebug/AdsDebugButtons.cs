using System.Globalization;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// The hidden ads test panel: a quick series of taps on its target opens it, and its buttons drive
/// the ads service and the network's components directly. It sits on an object that stays on, so
/// the target keeps counting while the panel is hidden.
/// </summary>
public class AdsDebugButtons : Behaviour
{
    public const string TestSuiteCategory = "TestSuite";
    public const string ShowingAction = "ShowingAdsDebugButtons";
    public const string TestRewardVideoPlacement = "TestPlacement";

    /// <summary>Five taps: more than anyone makes by chance on an empty corner.</summary>
    public int ClickCounterDefault = 5;

    /// <summary>Half a second between taps: a deliberate series, not a few stray presses.</summary>
    public float AllowedLastClickDeltaTime = 0.5f;

    public int ClickCounter = -1;
    public SceneObject m_Panel = null!;
    public Text ForceDummyAds = null!;

    private double m_TimeFromLastClick = -1;
    private string m_ForceDummyAdsFormat = "{0}";

    private static AdsManager Ads => AdsManager.Instance;

    private static IMediationNetwork? Network => Ads.IMediationNetwork;

    public bool IsOpen => m_Panel.ActiveSelf;

    /// <summary>The target's tap: the last of a quick enough series opens the panel.</summary>
    public void TryOpenTestSuiteClicked()
    {
        if (!RemoteSettingsManager.Instance.FirebaseRemoteConfig.IsTestSuiteEnabled.Value)
        {
            return;
        }
        double now = Scene.Time.RealtimeSinceStartup;
        bool isQuick = m_TimeFromLastClick >= 0 && now - m_TimeFromLastClick <= AllowedLastClickDeltaTime;
        m_TimeFromLastClick = now;
        if (!isQuick)
        {
            ClickCounter = ClickCounterDefault - 1;
            return;
        }
        if (ClickCounter <= 1)
        {
            open();
            return;
        }
        ClickCounter--;
    }

    public void Close()
    {
        m_Panel.SetActive(false);
        ClickCounter = ClickCounterDefault;
    }

    public void ShowMediationDebugPanel() => Ads.ShowMediationDebugPanel();

    /// <summary>Flips the dummy-ads switch, which also tells the placeholder screens, and shows the new state on <paramref name="i_Text"/>.</summary>
    public void ToggleForceDummyAds(Text i_Text)
    {
        GameConfig.Instance.AdsMediation.ToggleForceUseDummyAdsOnDevice();
        showDummyAdsState(i_Text);
    }

    public void TestShowBanner() => Ads.InvokeBannerShown();

    public void TestFailBanner() => Network?.Banner.SimulateFailedBannerLoad();

    public void TestHideBanner() => Ads.InvokeBannerHidden();

    public void TestDestroyBanner() => Ads.InvokeDestroyBanner();

    public void TestLoadInterstitial() => Ads.LoadInterstitial();

    public void TestShowInterstitial() => Ads.InvokeInterstitialShown();

    public void TestFailInterstitial() => Network?.Interstitial.SimulateFailedInterstitialLoad();

    public void TestShowRewardVideo() => Ads.ShowRewardVideo(delegate { }, TestRewardVideoPlacement, null, null, null);

    public void TestFailShowRewardVideo() => Network?.RewardVideo.SimulateFailedRewardVideoLoad();

    protected override void Awake()
    {
        m_ForceDummyAdsFormat = ForceDummyAds.Content;
        m_Panel.SetActive(false);
    }

    private void open()
    {
        m_Panel.SetActive(true);
        ClickCounter = ClickCounterDefault;
        showDummyAdsState(ForceDummyAds);
        AnalyticsManager.Instance.LogEvent(TestSuiteCategory, ShowingAction, RewardVideoPlacementIDs.None, 0, []);
    }

    private void showDummyAdsState(Text i_Text) =>
        i_Text.Content = string.Format(CultureInfo.InvariantCulture, m_ForceDummyAdsFormat, GameConfig.Instance.AdsMediation.UseDummyAdsOnDevice);
}
