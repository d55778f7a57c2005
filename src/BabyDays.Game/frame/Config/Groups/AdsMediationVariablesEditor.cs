using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The ads' own switches: placeholder ads for development builds and the house spots' watch time.</summary>
public class AdsMediationVariablesEditor
{
    private static readonly RunEvent<Action<bool>> s_OnUseDummyAdsOnDeviceFromTestSuiteChangeEvent = new(delegate { });

    public static event Action<bool>? OnUseDummyAdsOnDeviceFromTestSuiteChangeEvent
    {
        add => s_OnUseDummyAdsOnDeviceFromTestSuiteChangeEvent.Add(value);
        remove => s_OnUseDummyAdsOnDeviceFromTestSuiteChangeEvent.Remove(value);
    }

    public bool m_UseDummyAdsOnDevice;

    /// <summary>Seconds a house spot must stay on screen before it can be closed with its reward.</summary>
    public float HouseSpotWatchSeconds = 5f;

    /// <summary>Placeholder ads never reach a release build.</summary>
    public bool UseDummyAdsOnDevice => m_UseDummyAdsOnDevice && GameContext.IsSet && GameContext.Current.Application.IsDevelopmentBuild;

    public void SetForceUseDummyAdsOnDevice(bool i_Value)
    {
        m_UseDummyAdsOnDevice = i_Value;
        s_OnUseDummyAdsOnDeviceFromTestSuiteChangeEvent.Raise(m_UseDummyAdsOnDevice);
    }

    public void ToggleForceUseDummyAdsOnDevice() => SetForceUseDummyAdsOnDevice(!m_UseDummyAdsOnDevice);
}
