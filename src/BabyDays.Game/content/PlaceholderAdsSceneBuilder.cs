/*
 * Builds two canvases used around ads, one for the countdown and one for the placeholder screens,
 * and leaves their contents hidden until other code shows them. The countdown is handed to the ads
 * manager, while the placeholder screens and their buttons are stored on a component of their own
 * canvas. Only the children are switched off; the canvases and the components on them stay active.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// What stands around the real ads: the countdown before an interstitial, and the placeholder
/// screens of development builds with their watched and failed buttons.
/// </summary>
public static class PlaceholderAdsSceneBuilder
{
    public const string PreviewCanvasName = "Interstitial Preview Canvas";
    public const string DummyCanvasName = "Placeholder Ads Canvas";
    public const string InterstitialScreenName = "Placeholder Interstitial";
    public const string RewardVideoScreenName = "Placeholder Rewarded Video";
    public const string InterstitialCloseName = "Placeholder Interstitial Close";
    public const string RewardVideoCloseName = "Placeholder Rewarded Video Watched";
    public const string RewardVideoFailName = "Placeholder Rewarded Video Failed";

    /// <summary>Both just under the house spots they lead to or stand in for.</summary>
    public const int PreviewSortOrder = 450;
    /// <summary>
    /// Higher than the preview's order, so a placeholder screen covers a countdown that is still
    /// showing.
    /// </summary>
    public const int DummySortOrder = 480;

    public static void Add(Scene i_Scene, AdsManager i_Ads)
    {
        i_Ads.AdsInterstitialPreview = AddPreview(i_Scene);
        AddDummyScreens(i_Scene);
    }

    private static AdsInterstitialPreview AddPreview(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.CreateUIObject(PreviewCanvasName);
        canvas.AddComponent<Canvas>().SortOrder = PreviewSortOrder;
        SceneObject root = i_Scene.CreateUIObject(AdsInterstitialPreview.RootName, canvas.Transform);
        root.RectTransform.Stretch();
        // The dim goes in before the labels, so that they are drawn over it.
        AddDim(root);
        AddLabel(root, "Notice", "An ad starts in", 72f, White, Middle(0f, 260f), new Vector2(900f, 120f));
        Outline(AddLabel(root, AdsInterstitialPreview.CountName, "3", 300f, White, Middle(0f, 0f), new Vector2(500f, 400f)), Pink, 10f);
        AdsInterstitialPreview preview = canvas.AddComponent<AdsInterstitialPreview>();
        // Called once the root and the count label exist under the names AdsInterstitialPreview
        // defines, and before the root is hidden; keep this order when adding parts.
        preview.SetRefs();
        root.SetActive(false);
        return preview;
    }

    private static void AddDummyScreens(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.CreateUIObject(DummyCanvasName);
        canvas.AddComponent<Canvas>().SortOrder = DummySortOrder;
        AdsScreensDummy dummy = canvas.AddComponent<AdsScreensDummy>();
        dummy.InterstitialScreen = AddScreen(canvas, InterstitialScreenName, "Placeholder interstitial");
        // The only answer on this screen, so it sits in the centre.
        dummy.InterstitialScreenCloseButton = AddAnswer(dummy.InterstitialScreen, InterstitialCloseName, "CLOSE", Mint, 0f);
        dummy.RewardVideoScreen = AddScreen(canvas, RewardVideoScreenName, "Placeholder rewarded video");
        // Buttons are 380 wide, so centres at -220 and 220 leave a gap of 60 between the two
        // answers.
        dummy.RewardVideoScreenCloseButton = AddAnswer(dummy.RewardVideoScreen, RewardVideoCloseName, "WATCHED", Mint, -220f);
        dummy.RewardVideoScreenFailButton = AddAnswer(dummy.RewardVideoScreen, RewardVideoFailName, "FAILED", Pink, 220f);
    }

    private static SceneObject AddScreen(SceneObject i_Canvas, string i_Name, string i_Title)
    {
        SceneObject screen = i_Canvas.Scene.CreateUIObject(i_Name, i_Canvas.Transform);
        screen.RectTransform.Stretch();
        // The backdrop takes every press, as a real ad over the game would.
        AddImage(screen, Ink, ImageShape.Rectangle);
        AddLabel(screen, "Title", i_Title, 80f, White, Middle(0f, 200f), new Vector2(960f, 200f));
        // Callers receive the screen already inactive and add their buttons to it in that state.
        screen.SetActive(false);
        return screen;
    }

    private static Button AddAnswer(SceneObject i_Screen, string i_Name, string i_Label, Color i_Color, float i_X)
    {
        var size = new Vector2(380f, 150f);
        SceneObject button = AddRect(i_Screen, i_Name, Middle(i_X, -200f), size);
        // Half the height, 75 here, rounds the ends into full half circles.
        AddImage(button, i_Color, ImageShape.RoundedRectangle).CornerRadius = size.Y / 2f;
        AddLabel(button, "Label", i_Label, 60f, White, Middle(0f, 0f), size);
        // No press handler is attached here; the caller stores the returned button on
        // AdsScreensDummy.
        return button.AddComponent<Button>();
    }
}
