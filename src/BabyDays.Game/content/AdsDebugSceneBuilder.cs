using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The hidden ads test panel: an invisible target over the level's title that a quick series of
/// taps opens it from, and the panel low on the screen with one button per ad operation. Built only
/// when debug mode holds, like the rest of the developer tools.
/// </summary>
public static class AdsDebugSceneBuilder
{
    public const string CanvasName = "AdsDebug Canvas";
    public const string TargetName = "AdsDebug Target";
    public const string PanelName = "AdsDebug Panel";
    public const string DummyAdsLabelName = "AdsDebug Dummy Ads";
    public const string DummyAdsFormat = "Dummy ads: {0}";

    public const string ShowBannerButton = "Show Banner";
    public const string FailBannerButton = "Fail Banner";
    public const string HideBannerButton = "Hide Banner";
    public const string DestroyBannerButton = "Destroy Banner";
    public const string LoadInterstitialButton = "Load Interstitial";
    public const string ShowInterstitialButton = "Show Interstitial";
    public const string FailInterstitialButton = "Fail Interstitial";
    public const string ShowRewardVideoButton = "Show Reward Video";
    public const string FailRewardVideoButton = "Fail Reward Video";
    public const string MediationDebuggerButton = "Mediation Debugger";
    public const string DummyAdsButton = "Toggle Dummy Ads";
    public const string CloseButton = "Close Ads Panel";

    // Above the other developer tools: whoever opened it is using it. It keeps to the lower part of
    // the screen, so a spot it asks for still shows its skip and close buttons above it.
    private const int k_SortOrder = 1150;

    private const int k_Rows = 6;
    private static readonly Vector2 s_ButtonSize = new(340f, 84f);
    private const float k_RowStep = 100f;
    private static readonly Vector2 s_PanelSize = new(780f, 720f);

    // Over the level's title, which takes no taps of its own; clear of the coins and the gear on either side.
    private static readonly Vector2 s_TargetSize = new(360f, 130f);

    public static void Add(Scene i_Scene)
    {
        if (!GameConfig.Instance.Debug.DebugMode)
        {
            return;
        }
        SceneObject canvas = i_Scene.CreateUIObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = k_SortOrder;
        AdsDebugButtons buttons = canvas.AddComponent<AdsDebugButtons>();

        SceneObject target = AddRect(canvas, TargetName, Top(-20f), s_TargetSize);
        AddImage(target, Color.FromHex("#00000000"), ImageShape.Rectangle);
        target.AddComponent<Button>().OnClick.AddListener(buttons.TryOpenTestSuiteClicked);

        SceneObject panel = AddRect(canvas, PanelName, Bottom(130f), s_PanelSize);
        // The backdrop takes every press, so nothing behind the open panel can be tapped.
        AddImage(panel, Color.FromHex("#1E1730F0"), ImageShape.RoundedRectangle).CornerRadius = 32f;
        buttons.m_Panel = panel;
        buttons.ForceDummyAds = AddLabel(panel, DummyAdsLabelName, DummyAdsFormat, 40f, White, Top(-30f), new Vector2(700f, 60f));
        (string Name, Action Run)[] operations =
        [
            (ShowBannerButton, buttons.TestShowBanner),
            (FailBannerButton, buttons.TestFailBanner),
            (HideBannerButton, buttons.TestHideBanner),
            (DestroyBannerButton, buttons.TestDestroyBanner),
            (LoadInterstitialButton, buttons.TestLoadInterstitial),
            (ShowInterstitialButton, buttons.TestShowInterstitial),
            (FailInterstitialButton, buttons.TestFailInterstitial),
            (ShowRewardVideoButton, buttons.TestShowRewardVideo),
            (FailRewardVideoButton, buttons.TestFailShowRewardVideo),
            (MediationDebuggerButton, buttons.ShowMediationDebugPanel),
            (DummyAdsButton, () => buttons.ToggleForceDummyAds(buttons.ForceDummyAds)),
            (CloseButton, buttons.Close),
        ];
        for (int i = 0; i < operations.Length; i++)
        {
            AddOperation(panel, i, operations[i].Name, operations[i].Run);
        }
    }

    /// <summary>Two columns, filled top to bottom: banners and interstitials left, the rest right.</summary>
    private static void AddOperation(SceneObject i_Panel, int i_Index, string i_Name, Action i_Run)
    {
        float x = i_Index < k_Rows ? -185f : 185f;
        float y = -120f - (i_Index % k_Rows * k_RowStep);
        Color color = i_Name == CloseButton ? Grey : Sky;
        SceneObject button = AddButton<ExtendedButton>(i_Panel, i_Name, i_Name, color, new Spot(new Vector2(0.5f, 1f), new Vector2(x, y)), s_ButtonSize, DevToolsSceneBuilder.LabelName);
        button.GetComponent<ExtendedButton>()!.OnClick.AddListener(i_Run);
    }
}
