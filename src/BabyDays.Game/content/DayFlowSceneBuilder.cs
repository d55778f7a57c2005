using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Content;

/// <summary>The day's scenery, its minigames and the comfort bar, named as the day flow finds them.</summary>
public static class DayFlowSceneBuilder
{
    public const string MiniGamesName = "MiniGames";

    private static readonly Color s_BarBack = Color.FromHex("#FFFFFFB0");
    private static readonly Color s_BarFill = Color.FromHex("#FF8FB1");
    private static readonly Color s_Star = Color.FromHex("#FFD45C");
    private static readonly Color s_Heart = Color.FromHex("#FF6F91");

    /// <summary>
    /// The room and the walk's outdoors, and the root that each minigame's stage goes under, switched
    /// off until played, when the day first needs it; returns the builder of the stages.
    /// </summary>
    public static MiniGameStageBuilder AddScenery(Scene i_Scene, LevelManager i_LevelManager)
    {
        SceneObject room = i_Scene.CreateObject(LevelManager.RoomName);
        SceneObject outside = i_Scene.CreateObject(LevelManager.OutsideName);
        outside.SetActive(false);
        OutdoorSceneBuilder.Add(outside);
        i_LevelManager.m_Room = room;
        i_LevelManager.m_Outside = outside;
        SceneObject root = i_Scene.CreateObject(MiniGamesName);
        MiniGameStageBuilder stages = root.AddComponent<MiniGameStageBuilder>();
        stages.BuildOn(new MiniGameStageSite(root, room, i_LevelManager));
        return stages;
    }

    /// <summary>
    /// A full-screen panel, hidden until a level starts, with the bar along the top and the star
    /// that flies to the bar's end from the middle of the screen.
    /// </summary>
    public static void AddComfortMeter(Scene i_Scene)
    {
        Canvas canvas = i_Scene.CreateUIObject("Comfort Canvas").AddComponent<Canvas>();
        // The panel is a child of the canvas, so hiding the meter switches off the panel alone and
        // the canvas object stays active.
        SceneObject panel = i_Scene.CreateUIObject(ComfortMeter.CanvasName, canvas.Transform);
        panel.RectTransform.Stretch();
        panel.AddComponent<CanvasGroup>();

        SceneObject bar = i_Scene.CreateUIObject(ComfortMeter.MeterName, panel.Transform);
        bar.RectTransform.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(720f, 56f));
        MenuWidgets.AddDecoration(bar, s_BarBack, ImageShape.RoundedRectangle);
        Image fill = MenuWidgets.AddDecoration(i_Scene.CreateUIObject("Fill", bar.Transform), s_BarFill, ImageShape.RoundedRectangle);
        // The fill is stretched over the whole bar and revealed horizontally, so the slider shows
        // progress without resizing it.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RectTransform.Stretch();
        bar.AddComponent<Slider>().Fill = fill;

        // Added after the fill because later siblings draw on top; otherwise the fill would cover
        // the badge at the bar's start.
        addHeartBadge(bar);

        // A point of zero size on the middle of the bar's right edge; it marks a position and
        // draws nothing. As a child of the bar it follows any change to the bar's place or width.
        SceneObject target = i_Scene.CreateUIObject(ComfortMeter.StarTrailTargetName, bar.Transform);
        target.RectTransform.PlaceAt(new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);

        SceneObject star = i_Scene.CreateUIObject(ComfortMeter.StarTrailName, panel.Transform);
        star.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f));
        Image starImage = MenuWidgets.AddDecoration(star, s_Star, ImageShape.RoundedRectangle);
        starImage.Shape = ImageShape.Star;
        // The star has its own switch besides the panel's, so showing the panel does not yet show
        // the star.
        star.SetActive(false);
        panel.SetActive(false);
    }

    /// <summary>A heart on a white badge at the bar's start says what the bar measures.</summary>
    private static void addHeartBadge(SceneObject i_Bar)
    {
        // At 104 units against the bar's 56, the badge stands out 24 units above and below it.
        SceneObject badge = i_Bar.Scene.CreateUIObject("Comfort Badge", i_Bar.Transform);
        badge.RectTransform.PlaceAt(new Vector2(0f, 0.5f), new Vector2(-8f, 0f), new Vector2(104f, 104f));
        MenuWidgets.AddDecoration(badge, Color.White, ImageShape.Circle);
        SceneObject heart = i_Bar.Scene.CreateUIObject("Comfort Heart", badge.Transform);
        heart.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0f, -2f), new Vector2(66f, 62f));
        MenuWidgets.AddDecoration(heart, s_Heart, ImageShape.Heart);
    }
}
