using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Services.Mediation;
using BabyDays.Platform.UI;
using BabyDays.Platform.Video;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The ads and analytics services, the mediation adapter under the ads service and the desktop's
/// house network with its full-screen spot: the game's own promo clip (the nursery with the baby and
/// one line about the game, made by --record-promo), the seconds left, a skip button while they run
/// and a close button once the spot has been watched.
/// </summary>
public static class AdsSceneBuilder
{
    public const string SpotCanvasName = "House Spot Canvas";
    public const string SpotRootName = "House Spot";
    public const string CountdownName = "Countdown";
    public const string CloseButtonName = "Close Spot Button";
    public const string SkipButtonName = "Skip Spot Button";
    public const string ClipName = "Spot Clip";

    /// <summary>Above the menus, the transition cover and the coin flights; below the save notice.</summary>
    public const int SpotSortOrder = 500;

    public static AdsManager Add(SceneObject i_Managers)
    {
        Scene scene = i_Managers.Scene;
        // The stored level counts from 1, so reports take it as it is.
        scene.CreateObject(nameof(AnalyticsManager), i_Managers.Transform).AddComponent<AnalyticsManager>().IsCurrentLevelZeroBased = false;
        SceneObject adsObject = scene.CreateObject(nameof(AdsManager), i_Managers.Transform);
        SceneObject mediationObject = scene.CreateObject(nameof(MAXMediation), adsObject.Transform);
        scene.CreateObject(nameof(MAXBanner), mediationObject.Transform).AddComponent<MAXBanner>();
        scene.CreateObject(nameof(MAXInterstitial), mediationObject.Transform).AddComponent<MAXInterstitial>();
        scene.CreateObject(nameof(MAXRewardVideo), mediationObject.Transform).AddComponent<MAXRewardVideo>();
        MAXMediation mediation = mediationObject.AddComponent<MAXMediation>();
        mediation.Sdk = new HouseNetwork(AddSpot(scene));
        return adsObject.AddComponent<AdsManager>();
    }

    private static HouseSpotStage AddSpot(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.CreateUIObject(SpotCanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SpotSortOrder;
        HouseSpotStage stage = canvas.AddComponent<HouseSpotStage>();
        stage.WatchSeconds = GameConfig.Instance.AdsMediation.HouseSpotWatchSeconds;
        SceneObject root = i_Scene.CreateUIObject(SpotRootName, canvas.Transform);
        root.RectTransform.Stretch();
        // The wall takes every press, so nothing behind the spot can be tapped while it shows.
        AddImage(root, PromoClipSceneBuilder.Wall, ImageShape.Rectangle);
        stage.Clip = AddClip(root);

        SceneObject clock = AddRect(root, "Clock", TopRight(-60f, -60f), new Vector2(150f, 150f));
        AddDecoration(clock, Sun, ImageShape.Circle);
        Text countdown = AddLabel(clock, CountdownName, "5", 90f, Ink, Middle(0f, 0f), new Vector2(150f, 150f));
        SceneObject close = AddRect(root, CloseButtonName, TopRight(-60f, -60f), new Vector2(150f, 150f));
        AddImage(close, Pink, ImageShape.Circle);
        AddLabel(close, "Label", "X", 80f, White, Middle(0f, 0f), new Vector2(150f, 150f));
        SceneObject skip = AddRect(root, SkipButtonName, new Spot(new Vector2(0f, 1f), new Vector2(60f, -80f)), new Vector2(220f, 100f));
        AddImage(skip, Grey, ImageShape.RoundedRectangle).CornerRadius = 50f;
        AddLabel(skip, "Label", "SKIP", 48f, Ink, Middle(0f, 0f), new Vector2(220f, 100f));

        stage.SetRefs(root, clock, countdown, close.AddComponent<Button>(), skip.AddComponent<Button>());
        return stage;
    }

    /// <summary>The clip over the whole canvas: it was recorded from the same reference canvas, so it fits it exactly.</summary>
    private static VideoPlayer AddClip(SceneObject i_Root)
    {
        SceneObject clip = i_Root.Scene.CreateUIObject(ClipName, i_Root.Transform);
        clip.RectTransform.Stretch();
        Image picture = AddImage(clip, White, ImageShape.Rectangle);
        picture.RaycastTarget = false;
        // Off until the player has a picture for it: a clip with neither frames nor still leaves the wall.
        picture.Enabled = false;
        VideoPlayer player = clip.AddComponent<VideoPlayer>();
        player.Url = PromoClipSceneBuilder.ClipPath;
        player.StillPath = PromoClipSceneBuilder.StillPath;
        player.IsLooping = true;
        player.TargetImage = picture;
        player.Log = GameLog.Log;
        return player;
    }
}
