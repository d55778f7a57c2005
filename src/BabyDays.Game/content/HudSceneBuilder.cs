using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Content;

/// <summary>The HUD's canvas: the input catcher, the level label, the joystick, the progress bar and the cover transition.</summary>
public static class HudSceneBuilder
{
    public const string CanvasName = "HUD";
    public const string TransitionCanvasName = "Transition Canvas";
    public const string TransitionName = "Transition";

    // Below every other canvas, so screens and minigame buttons take a press before the catcher does.
    private const int k_HudSortOrder = -10;
    private const int k_TransitionSortOrder = 100;

    private static readonly Color s_LevelText = Color.FromHex("#FFFFFF");
    private static readonly Color s_LevelOutline = Color.FromHex("#8A6FB8");
    private static readonly Color s_JoystickBase = Color.FromHex("#FFFFFF66");
    private static readonly Color s_JoystickHandle = Color.FromHex("#FFF4F8E6");
    private static readonly Color s_BarBack = Color.FromHex("#FFFFFFB0");
    private static readonly Color s_BarFill = Color.FromHex("#8FD3C8");
    private static readonly Color s_Cover = Color.FromHex("#FFE3EC00");

    public static HUDManager Add(Scene i_Scene)
    {
        SceneObject root = i_Scene.CreateUIObject(CanvasName);
        root.AddComponent<Canvas>().SortOrder = k_HudSortOrder;
        root.AddComponent<CanvasGroup>();
        AddInput(root);
        AddLevelText(root);
        AddJoystick(root);
        AddProgressBar(root);
        HUDManager hud = root.AddComponent<HUDManager>();
        hud.m_TransitionImage = AddTransition(i_Scene);
        return hud;
    }

    /// <summary>Invisible, but still hit by the pointer: the whole screen is the touch pad.</summary>
    private static void AddInput(SceneObject i_Root)
    {
        SceneObject input = Child(i_Root, HUDManager.InputName);
        input.RectTransform.Stretch();
        input.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        ExtendedButton button = input.AddComponent<ExtendedButton>();
        // A press anywhere is play, not a button press: no punch, no haptic, no click.
        button.CanDoScaleAnim = false;
        button.CanDoHaptics = false;
        button.CanDoClickSound = false;
    }

    private static void AddLevelText(SceneObject i_Root)
    {
        SceneObject label = Child(i_Root, HUDManager.LevelTextName);
        label.RectTransform.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 90f));
        Text text = label.AddComponent<Text>();
        text.FontSize = 72f;
        text.Color = s_LevelText;
        text.OutlineColor = s_LevelOutline;
        text.OutlineWidth = 5f;
        text.RaycastTarget = false;
    }

    private static void AddJoystick(SceneObject i_Root)
    {
        SceneObject joystick = Child(i_Root, HUDManager.JoystickName);
        joystick.RectTransform.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(240f, 240f));
        joystick.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        MenuWidgets.AddDecoration(joystick, s_JoystickBase, ImageShape.Circle);
        SceneObject handle = Child(joystick, HUDManager.JoystickHandleName);
        handle.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 110f));
        MenuWidgets.AddDecoration(handle, s_JoystickHandle, ImageShape.Circle);
    }

    /// <summary>Built but closed: the bar is there for a game that wants it.</summary>
    private static void AddProgressBar(SceneObject i_Root)
    {
        SceneObject bar = Child(i_Root, HUDManager.ProgressBarName);
        bar.RectTransform.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(640f, 44f));
        MenuWidgets.AddDecoration(bar, s_BarBack, ImageShape.RoundedRectangle);
        SceneObject fill = Child(bar, "Fill");
        fill.RectTransform.Stretch();
        Image fillImage = MenuWidgets.AddDecoration(fill, s_BarFill, ImageShape.RoundedRectangle);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        bar.AddComponent<ProgressBar>().ProgressBarImage = fillImage;
        bar.SetActive(false);
    }

    /// <summary>On a canvas of its own above everything, starting clear; it never takes a press.</summary>
    private static Image AddTransition(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.CreateUIObject(TransitionCanvasName);
        canvas.AddComponent<Canvas>().SortOrder = k_TransitionSortOrder;
        SceneObject cover = Child(canvas, TransitionName);
        cover.RectTransform.Stretch();
        return MenuWidgets.AddDecoration(cover, s_Cover, ImageShape.Rectangle);
    }

    private static SceneObject Child(SceneObject i_Parent, string i_Name) => i_Parent.Scene.CreateUIObject(i_Name, i_Parent.Transform);
}
