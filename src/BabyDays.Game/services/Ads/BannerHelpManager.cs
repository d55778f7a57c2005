using BabyDays.Platform.Input;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>Knows whether a banner is on screen and how much of a canvas it takes.</summary>
public class BannerHelpManager : Singleton<BannerHelpManager>
{
    /// <summary>Screen density of the size classes below, in dots per inch.</summary>
    private const float k_BaseDpi = 160f;

    private bool m_IsHaveBanner;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnBannerHiddenHandler;
    private Action? m_OnBannerShownHandler;

    public bool IsHaveBanner => m_IsHaveBanner;

    /// <summary>
    /// The banner's height in screen pixels: 90 density-independent pixels on tall screens, 50 on
    /// middling ones and 32 on short ones, the classes the ad networks size their banners by.
    /// </summary>
    public static int GetBannerHeightPixels(ScreenInfo i_Screen)
    {
        float scale = i_Screen.Dpi / k_BaseDpi;
        int height = i_Screen.Height;
        float units = height > 720f * scale ? 90f : height > 400f * scale ? 50f : 32f;
        return (int)MathF.Round(scale * units);
    }

    /// <summary>The banner's height in the units of <paramref name="i_Canvas"/>; 0 without a banner.</summary>
    public float GetBannerSize(Canvas i_Canvas) => m_IsHaveBanner ? GetBannerHeightPixels(Scene.Screen) / i_Canvas.ScaleFactor : 0f;

    protected override void OnEnable()
    {
        AdsManagerBase.OnBannerShown += m_OnBannerShownHandler ??= onBannerShown;
        AdsManagerBase.OnBannerHidden += m_OnBannerHiddenHandler ??= onBannerHidden;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AdsManagerBase.OnBannerShown -= m_OnBannerShownHandler;
        AdsManagerBase.OnBannerHidden -= m_OnBannerHiddenHandler;
    }

    private void onBannerShown() => m_IsHaveBanner = true;

    private void onBannerHidden() => m_IsHaveBanner = false;
}
