using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Services.Mediation;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The ads and analytics services, the mediation adapter under the ads service and the desktop's
/// house network with its full-screen spot: the nursery with the baby, one line about the game, the
/// seconds left, a skip button while they run and a close button once the spot has been watched.
/// </summary>
public static class AdsSceneBuilder
{
    public const string SpotCanvasName = "House Spot Canvas";
    public const string SpotRootName = "House Spot";
    public const string CountdownName = "Countdown";
    public const string CloseButtonName = "Close Spot Button";
    public const string SkipButtonName = "Skip Spot Button";
    public const string SpotLine = "Baby Days: a new day of cuddles awaits!";

    /// <summary>Above the menus, the transition cover and the coin flights; below the save notice.</summary>
    public const int SpotSortOrder = 500;

    public static readonly Color Wall = Color.FromHex("#FFE3EC");
    public static readonly Color Floor = Color.FromHex("#E8C39E");
    public static readonly Color Skin = Color.FromHex("#FFD9C0");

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
        AddImage(root, Wall, ImageShape.Rectangle);
        AddNursery(root);
        Outline(AddLabel(root, "Line", SpotLine, 72f, White, Top(-260f), new Vector2(960f, 240f)), Pink * new Color(0.85f, 0.85f, 0.85f), 6f);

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

    /// <summary>A window, the floor, a cot and the baby in it, smiling.</summary>
    private static void AddNursery(SceneObject i_Root)
    {
        // Wider than any screen, so the floor meets both edges whatever the window's shape.
        AddIcon(i_Root, "Floor", ImageShape.Rectangle, Floor, Bottom(0f), new Vector2(4000f, 620f));
        SceneObject window = AddIcon(i_Root, "Window", ImageShape.RoundedRectangle, Sky, Middle(-250f, 330f), new Vector2(360f, 300f)).SceneObject;
        AddIcon(window, "Mullion", ImageShape.Rectangle, White, Middle(0f, 0f), new Vector2(16f, 300f));
        AddIcon(window, "Transom", ImageShape.Rectangle, White, Middle(0f, 0f), new Vector2(360f, 16f));

        SceneObject cot = AddRect(i_Root, "Cot", Middle(0f, -330f), new Vector2(720f, 420f));
        AddIcon(cot, "Mattress", ImageShape.RoundedRectangle, White, Middle(0f, -60f), new Vector2(680f, 120f)).CornerRadius = 40f;
        SceneObject baby = AddRect(i_Root, "Baby", Middle(0f, -120f), new Vector2(420f, 520f));
        AddIcon(baby, "Body", ImageShape.RoundedRectangle, Mint, Middle(0f, -140f), new Vector2(300f, 240f)).CornerRadius = 110f;
        SceneObject head = AddIcon(baby, "Head", ImageShape.Circle, Skin, Middle(0f, 80f), new Vector2(300f, 300f)).SceneObject;
        AddIcon(head, "Left Eye", ImageShape.Circle, Ink, Middle(-60f, 20f), new Vector2(36f, 36f));
        AddIcon(head, "Right Eye", ImageShape.Circle, Ink, Middle(60f, 20f), new Vector2(36f, 36f));
        AddIcon(head, "Left Cheek", ImageShape.Circle, Pink, Middle(-95f, -40f), new Vector2(50f, 40f));
        AddIcon(head, "Right Cheek", ImageShape.Circle, Pink, Middle(95f, -40f), new Vector2(50f, 40f));
        AddIcon(head, "Smile", ImageShape.Ring, Ink, Middle(0f, -40f), new Vector2(90f, 50f)).RingThickness = 8f;
        for (int i = 0; i < 7; i++)
        {
            // The cot's bars stand in front of the baby's body, as they would.
            AddIcon(cot, "Bar " + i, ImageShape.RoundedRectangle, White, Middle(-330f + (i * 110f), 60f), new Vector2(22f, 300f)).CornerRadius = 11f;
        }
        AddIcon(cot, "Rail", ImageShape.RoundedRectangle, White, Middle(0f, 210f), new Vector2(720f, 30f)).CornerRadius = 15f;
        cot.Transform.SetAsLastSibling();
    }
}
