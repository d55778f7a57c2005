using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The banner's helpers: the manager that knows whether one shows, and the panel behind it along
/// the bottom of the HUD, switched by the banner's own events.
/// </summary>
public static class BannerSceneBuilder
{
    public const string PanelName = "Banner Background";

    public static AdsBannerBgPanel Add(SceneObject i_Managers, SceneObject i_HudCanvas)
    {
        Scene scene = i_Managers.Scene;
        scene.CreateObject(nameof(BannerHelpManager), i_Managers.Transform).AddComponent<BannerHelpManager>();
        SceneObject panelObject = scene.CreateUIObject(PanelName, i_HudCanvas.Transform);
        RectTransform rect = panelObject.RectTransform;
        // Across the whole width, growing up from the bottom edge; no height until a banner shows.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        Image image = panelObject.AddComponent<Image>();
        image.Color = Paper;
        // A backdrop only: the banner itself takes the presses meant for it.
        image.RaycastTarget = false;
        AdsBannerBgPanel panel = panelObject.AddComponent<AdsBannerBgPanel>();
        panel.BannerBgPanelImage = image;
        BannerEvents banner = AdsManagerBase.BannerEventsGlobal;
        banner.ShownEvent += panel.OnBannerShown;
        banner.HiddenEvent += panel.OnBannerHidden;
        return panel;
    }
}
