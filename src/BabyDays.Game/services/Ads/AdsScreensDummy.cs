/*
 * Shows a placeholder screen when an ad opens while dummy ads are on, and turns presses on its
 * buttons into a finished ad. Awake and the test suite's switch event both lead to register, which
 * hooks the global open events and the buttons; unregister undoes the same set. An open event
 * shows the matching screen, and a button hides it and asks the mediation network to simulate the
 * outcome. The device setting found at the start is put back when the object is destroyed.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// Placeholder screens that stand in for interstitials and rewarded videos while dummy ads are on
/// (development builds): the network only opens the ad, and these buttons finish it as watched or
/// failed, exactly as a real ad would.
/// </summary>
public class AdsScreensDummy : Behaviour
{
    public SceneObject InterstitialScreen = null!;
    public SceneObject RewardVideoScreen = null!;
    public Button InterstitialScreenCloseButton = null!;
    public Button RewardVideoScreenCloseButton = null!;
    public Button RewardVideoScreenFailButton = null!;
    /// <summary>
    /// Turns the screens on by itself, whatever the device setting says.
    /// </summary>
    public bool m_IsAdsScreensDummyEnabledEditor;

    /// <summary>
    /// The setting as found in Awake, so that a switch made meanwhile does not outlive this object.
    /// </summary>
    private bool m_OriginalUseDummyAdsOnDeviceValue;
    /// <summary>
    /// True while the listeners are attached, so a second register cannot attach them twice and
    /// make one press finish an ad twice.
    /// </summary>
    private bool m_IsRegistered;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<bool>? m_OnDummySwitchChangedHandler;

    public bool IsActive => m_IsAdsScreensDummyEnabledEditor || Settings.UseDummyAdsOnDevice;

    private static AdsMediationVariablesEditor Settings => GameConfig.Instance.AdsMediation;

    /// <summary>
    /// Looked up at each press; a network must exist by the time a button is pressed.
    /// </summary>
    private static IMediationNetwork Network => AdsManager.Instance.IMediationNetwork!;

    protected override void Awake()
    {
        m_OriginalUseDummyAdsOnDeviceValue = Settings.m_UseDummyAdsOnDevice;
        AdsMediationVariablesEditor.OnUseDummyAdsOnDeviceFromTestSuiteChangeEvent += m_OnDummySwitchChangedHandler ??= onDummySwitchChanged;
        register();
    }

    protected override void OnDestroy()
    {
        // Unsubscribed before the setting is restored, so a change event raised by the restore
        // could not attach the listeners again.
        AdsMediationVariablesEditor.OnUseDummyAdsOnDeviceFromTestSuiteChangeEvent -= m_OnDummySwitchChangedHandler;
        unregister();
        Settings.SetForceUseDummyAdsOnDevice(m_OriginalUseDummyAdsOnDeviceValue);
    }

    private void OnInterstitialOpened(string i_PlacementId) => InterstitialScreen.SetActive(true);

    private void OnRewardVideoOpened(string i_PlacementId) => RewardVideoScreen.SetActive(true);

    private void onDummySwitchChanged(bool i_IsOn)
    {
        // Detaching first gives both cases the same start; register then attaches only if IsActive
        // agrees.
        unregister();
        if (i_IsOn)
        {
            register();
        }
    }

    private void register()
    {
        if (!IsActive || m_IsRegistered)
        {
            return;
        }
        m_IsRegistered = true;
        AdsManagerBase.InterstitialEventsGlobal.OpenEvent += OnInterstitialOpened;
        AdsManagerBase.RewardVideoEventsGlobal.OpenEvent += OnRewardVideoOpened;
        InterstitialScreenCloseButton.OnClick.AddListener(closeInterstitialAsWatched);
        RewardVideoScreenCloseButton.OnClick.AddListener(closeRewardVideoAsWatched);
        RewardVideoScreenFailButton.OnClick.AddListener(closeRewardVideoAsFailed);
    }

    private void unregister()
    {
        if (!m_IsRegistered)
        {
            return;
        }
        m_IsRegistered = false;
        AdsManagerBase.InterstitialEventsGlobal.OpenEvent -= OnInterstitialOpened;
        AdsManagerBase.RewardVideoEventsGlobal.OpenEvent -= OnRewardVideoOpened;
        InterstitialScreenCloseButton.OnClick.RemoveListener(closeInterstitialAsWatched);
        RewardVideoScreenCloseButton.OnClick.RemoveListener(closeRewardVideoAsWatched);
        RewardVideoScreenFailButton.OnClick.RemoveListener(closeRewardVideoAsFailed);
    }

    // The screens hide themselves as their buttons finish the ad.
    private void closeInterstitialAsWatched()
    {
        // Hidden before the network reports, so a listener that opens another ad from its callback
        // does not get that screen hidden.
        InterstitialScreen.SetActive(false);
        Network.Interstitial.SimulateShownSuccessAndClose();
    }

    private void closeRewardVideoAsWatched()
    {
        RewardVideoScreen.SetActive(false);
        Network.RewardVideo.SimulateShownSuccessAndClose();
    }

    private void closeRewardVideoAsFailed()
    {
        RewardVideoScreen.SetActive(false);
        Network.RewardVideo.SimulateFailedRewardVideoLoad();
    }
}
