using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game;

/// <summary>
/// The menu canvas and its screens, named as the screens look their parts up. Every screen starts
/// closed; the menu manager opens the welcome screen on the first frame.
/// </summary>
public static class MenuSceneBuilder
{
    public const string CanvasName = "Menu Canvas";
    public const string ScreensName = "Menu Screens";
    public const int SortOrder = 20;

    private static readonly Color s_Dim = Color.FromHex("#2B2140A0");
    private static readonly Color s_Panel = Color.FromHex("#FFF8F1");
    private static readonly Color s_Ink = Color.FromHex("#5B4A6B");
    private static readonly Color s_Pink = Color.FromHex("#FF8FB1");
    private static readonly Color s_Mint = Color.FromHex("#7BD3A1");
    private static readonly Color s_Sky = Color.FromHex("#8EC9FF");
    private static readonly Color s_Grey = Color.FromHex("#CFC8D8");
    private static readonly Color s_White = Color.FromHex("#FFFFFF");
    private static readonly Color s_Sun = Color.FromHex("#FFD45C");
    private static readonly Color s_Shade = new(0.8f, 0.8f, 0.8f);

    public static void Add(Scene i_Scene)
    {
        Canvas canvas = i_Scene.CreateUIObject(CanvasName).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        SceneObject screens = i_Scene.CreateUIObject(ScreensName, canvas.Transform);
        screens.RectTransform.Stretch();
        AddWelcome(screens);
        AddSettings(screens);
        AddLevelFailed(screens);
        AddLevelFailedWithRevive(screens);
        screens.AddComponent<MenuScreensRefs>().RebuildScreensList();
    }

    private static void AddWelcome(SceneObject i_Root)
    {
        SceneObject group = AddScreen<Screen_Welcome>(i_Root, out Screen_Welcome screen);
        screen.m_HideOnReset = false;
        screen.DefaultAnimateOnClose = true;
        Text title = AddLabel(group, "Title", "Baby Days", 170f, s_White, Top(-360f), new Vector2(900f, 220f));
        Outline(title, s_Pink);
        Outline(AddLabel(group, "Subtitle", "a day of cuddles", 64f, s_White, Top(-520f), new Vector2(900f, 90f)), s_Ink);
        AddButton<ExtendedButton>(group, Screen_Welcome.TapToStartName, "TAP TO START", s_Pink, Bottom(360f), new Vector2(700f, 180f));

        SceneObject settings = AddRect(group, nameof(SettingsButton), new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(150f, 150f));
        settings.AddComponent<SettingsButton>();
        SceneObject gear = AddRoundButton(settings, "Gear Button", s_Sky);
        AddIcon(gear, "Gear", ImageShape.Star, s_White, 90f).StarPoints = 8;
        AddIcon(gear, "Hub", ImageShape.Circle, s_Sky, 40f);

        SceneObject vibration = AddRect(group, nameof(VibrationButton), new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(150f, 150f));
        vibration.AddComponent<VibrationButton>();
        SceneObject phone = AddRoundButton(vibration, "Vibration Toggle Button", s_Sky);
        AddImageToggle(phone, AddIcon(phone, "On", ImageShape.RoundedRectangle, s_White, 60f, 90f), AddIcon(phone, "Off", ImageShape.RoundedRectangle, s_Grey, 60f, 90f));
        screen.SetRefs();
    }

    private static void AddSettings(SceneObject i_Root)
    {
        SceneObject group = AddScreen<Screen_Settings>(i_Root, out Screen_Settings screen);
        AddDim(group);
        SceneObject panel = AddPanel(group, new Vector2(860f, 900f));
        AddLabel(panel, "Title", "SETTINGS", 96f, s_Ink, Top(-70f), new Vector2(700f, 120f));
        string[] rows = ["MUSIC", "SFX", "VIBRATION"];
        for (int i = 0; i < rows.Length; i++)
        {
            AddToggleRow(panel, rows[i], Top(-260f - (i * 180f)));
        }
        SceneObject close = AddRect(panel, Screen_Settings.CloseButtonName, new Vector2(1f, 1f), new Vector2(30f, 30f), new Vector2(120f, 120f));
        AddImage(close, s_Pink, ImageShape.Circle);
        close.AddComponent<ExtendedButton>().SetRefs();
        AddLabel(close, "Label", "X", 64f, s_White, Vector2.Zero, new Vector2(120f, 120f));
        screen.SetRefs();
    }

    private static void AddLevelFailed(SceneObject i_Root)
    {
        SceneObject group = AddScreen<Screen_LevelFailed>(i_Root, out Screen_LevelFailed screen);
        AddDim(group);
        SceneObject panel = AddPanel(group, new Vector2(860f, 760f));
        AddLabel(panel, Screen_LevelFailed.LevelIdName, "LEVEL 1", 96f, s_Ink, Top(-90f), new Vector2(760f, 120f));
        AddLabel(panel, "Message", "Oh no, the baby is upset!", 60f, s_Ink, Top(-250f), new Vector2(760f, 160f));
        AddButton<ExtendedButton>(panel, Screen_LevelFailed.TapToRestartName, "TRY AGAIN", s_Pink, Bottom(90f), new Vector2(560f, 160f));
        screen.SetRefs();
    }

    private static void AddLevelFailedWithRevive(SceneObject i_Root)
    {
        SceneObject group = AddScreen<Screen_LevelFailedwithRevive>(i_Root, out Screen_LevelFailedwithRevive screen);
        AddDim(group);
        SceneObject panel = AddPanel(group, new Vector2(860f, 1180f));
        AddLabel(panel, Screen_LevelFailed.LevelIdName, "LEVEL 1", 96f, s_Ink, Top(-90f), new Vector2(760f, 120f));
        AddLabel(panel, "Message", "Keep playing?", 64f, s_Ink, Top(-210f), new Vector2(760f, 90f));

        SceneObject clock = AddRect(panel, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(380f, 380f));
        AddImage(clock, s_Grey, ImageShape.Circle);
        Image fill = AddImage(AddRect(clock, Screen_LevelFailedwithRevive.RVCircleName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380f, 380f)), s_Pink, ImageShape.Circle);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        AddImage(AddRect(clock, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f)), s_Panel, ImageShape.Circle);
        Text time = AddLabel(clock, Screen_LevelFailedwithRevive.ReviveTimeName, "10", 170f, s_Ink, Vector2.Zero, new Vector2(300f, 220f));
        AddPop(time.SceneObject);

        SceneObject revive = AddButton<ExtendedButton_RV>(panel, Screen_LevelFailedwithRevive.ReviveButtonName, "REVIVE", s_Mint, Bottom(250f), new Vector2(600f, 170f));
        AddIcon(revive, "Play Icon", ImageShape.Circle, s_Sun, 70f).RectTransform.AnchoredPosition = new Vector2(-220f, 0f);
        SceneObject noThanks = AddButton<ExtendedButton_FadeAnim>(panel, Screen_LevelFailedwithRevive.NoThanksButtonName, "No thanks", s_Panel, Bottom(90f), new Vector2(420f, 110f));
        noThanks.GetComponentInChildren<Text>(includeInactive: true)!.Color = s_Ink;
        screen.SetRefs();
    }

    /// <summary>A full-screen, closed screen with its faded group; returns the group, where the parts go.</summary>
    private static SceneObject AddScreen<T>(SceneObject i_Root, out T i_Screen) where T : MenuScreenBase, new()
    {
        SceneObject screen = i_Root.Scene.CreateUIObject(typeof(T).Name, i_Root.Transform);
        screen.RectTransform.Stretch();
        SceneObject group = i_Root.Scene.CreateUIObject(MenuScreenBase.CanvasGroupName, screen.Transform);
        group.RectTransform.Stretch();
        group.AddComponent<CanvasGroup>().Alpha = 0f;
        i_Screen = screen.AddComponent<T>();
        screen.SetActive(false);
        return group;
    }

    /// <summary>Shades the game behind and swallows taps meant for it.</summary>
    private static void AddDim(SceneObject i_Group)
    {
        SceneObject dim = i_Group.Scene.CreateUIObject("Dim", i_Group.Transform);
        dim.RectTransform.Stretch();
        dim.AddComponent<Image>().Color = s_Dim;
    }

    private static SceneObject AddPanel(SceneObject i_Group, Vector2 i_Size)
    {
        SceneObject panel = AddRect(i_Group, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, i_Size);
        AddImage(panel, s_Panel, ImageShape.RoundedRectangle).CornerRadius = 64f;
        return panel;
    }

    private static void AddToggleRow(SceneObject i_Panel, string i_Title, Vector2 i_Offset)
    {
        SceneObject row = AddRect(i_Panel, i_Title + " Toggle", new Vector2(0.5f, 1f), i_Offset, new Vector2(700f, 150f));
        Text title = AddLabel(row, "Title", i_Title, 64f, s_Ink, new Vector2(-150f, 0f), new Vector2(400f, 120f));
        title.Alignment = TextAnchor.MiddleLeft;
        SceneObject track = AddRect(row, i_Title + " Switch", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(220f, 110f));
        AddImage(track, s_Grey, ImageShape.RoundedRectangle).CornerRadius = 55f;
        track.AddComponent<ExtendedButton>().SetRefs();
        Image on = AddIcon(track, "On", ImageShape.Circle, s_Mint, 90f);
        on.RectTransform.AnchoredPosition = new Vector2(52f, 0f);
        Image off = AddIcon(track, "Off", ImageShape.Circle, s_White, 90f);
        off.RectTransform.AnchoredPosition = new Vector2(-52f, 0f);
        AddImageToggle(track, on, off);
        row.AddComponent<ToggleButton2>();
    }

    private static void AddImageToggle(SceneObject i_Object, Image i_On, Image i_Off)
    {
        ImageToggle toggle = i_Object.AddComponent<ImageToggle>();
        toggle.OnImage = i_On;
        toggle.OffImage = i_Off;
    }

    private static SceneObject AddButton<T>(SceneObject i_Parent, string i_Name, string i_Label, Color i_Color, Vector2 i_Offset, Vector2 i_Size)
        where T : ExtendedButton, new()
    {
        Vector2 anchor = i_Offset.Y < 0f ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        SceneObject button = AddRect(i_Parent, i_Name, anchor, i_Offset, i_Size);
        AddImage(button, i_Color, ImageShape.RoundedRectangle).CornerRadius = i_Size.Y / 2f;
        Text label = AddLabel(button, "Label", i_Label, i_Size.Y * 0.42f, s_White, Vector2.Zero, i_Size);
        label.OutlineColor = i_Color * s_Shade;
        label.OutlineWidth = 3f;
        button.AddComponent<T>().SetRefs();
        return button;
    }

    private static SceneObject AddRoundButton(SceneObject i_Parent, string i_Name, Color i_Color)
    {
        SceneObject button = AddRect(i_Parent, i_Name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f));
        AddImage(button, i_Color, ImageShape.Circle);
        button.AddComponent<ExtendedButton>().SetRefs();
        return button;
    }

    private static Image AddIcon(SceneObject i_Parent, string i_Name, ImageShape i_Shape, Color i_Color, float i_Width, float? i_Height = null)
    {
        SceneObject icon = AddRect(i_Parent, i_Name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(i_Width, i_Height ?? i_Width));
        Image image = AddImage(icon, i_Color, i_Shape);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The countdown's pop: up and back each time the number changes.</summary>
    private static void AddPop(SceneObject i_Label)
    {
        Scaler pop = i_Label.AddComponent<Scaler>();
        pop.FinalScale = new Vector3(1.25f, 1.25f, 1f);
        pop.Duration = 0.12f;
        pop.Ease = Ease.OutQuad;
        pop.LoopCount = 2;
        pop.LoopType = LoopType.Yoyo;
    }

    private static Text AddLabel(SceneObject i_Parent, string i_Name, string i_Content, float i_Size, Color i_Color, Vector2 i_Offset, Vector2 i_RectSize)
    {
        Vector2 anchor = i_Offset.Y < 0f ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
        Text text = AddRect(i_Parent, i_Name, anchor, i_Offset, i_RectSize).AddComponent<Text>();
        text.Content = i_Content;
        text.FontSize = i_Size;
        text.Color = i_Color;
        text.RaycastTarget = false;
        return text;
    }

    private static void Outline(Text i_Text, Color i_Color)
    {
        i_Text.OutlineColor = i_Color;
        i_Text.OutlineWidth = 6f;
    }

    private static Image AddImage(SceneObject i_Object, Color i_Color, ImageShape i_Shape)
    {
        Image image = i_Object.AddComponent<Image>();
        image.Shape = i_Shape;
        image.Color = i_Color;
        return image;
    }

    private static Vector2 Top(float i_Y) => new(0f, i_Y);

    private static Vector2 Bottom(float i_Y) => new(0f, i_Y);

    /// <summary>Anchors and pivots at the same point of the parent, then offsets from there.</summary>
    private static SceneObject AddRect(SceneObject i_Parent, string i_Name, Vector2 i_Anchor, Vector2 i_Offset, Vector2 i_Size)
    {
        SceneObject child = i_Parent.Scene.CreateUIObject(i_Name, i_Parent.Transform);
        RectTransform rect = child.RectTransform;
        rect.AnchorMin = i_Anchor;
        rect.AnchorMax = i_Anchor;
        rect.Pivot = i_Anchor;
        rect.AnchoredPosition = i_Offset;
        rect.SizeDelta = i_Size;
        return child;
    }
}
