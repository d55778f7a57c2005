using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The menu canvas and its screens, named as the screens look their parts up. Every screen starts
/// closed; the menu manager opens the welcome screen on the first frame.
/// </summary>
public static class MenuSceneBuilder
{
    public const string CanvasName = "Menu Canvas";
    public const string ScreensName = "Menu Screens";
    /// <summary>
    /// Lies between the HUD's -10 and the transition canvas's 100, so menus cover the HUD and take
    /// presses before its full-screen catcher, while the transition still covers the menus.
    /// </summary>
    public const int SortOrder = 20;

    /// <param name="i_MainCamera">The camera the level-complete screen's effects fly in front of.</param>
    public static void Add(Scene i_Scene, Camera i_MainCamera)
    {
        Canvas canvas = i_Scene.CreateUIObject(CanvasName).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        SceneObject screens = i_Scene.CreateUIObject(ScreensName, canvas.Transform);
        screens.RectTransform.Stretch();
        AddWelcome(screens);
        AddSettings(screens);
        AddGDPR(screens);
        AddLevelFailed(screens);
        AddLevelFailedWithRevive(screens);
        LevelCompletedSceneBuilder.Add(AddScreen(screens, out Screen_LevelCompleted levelCompleted), levelCompleted, i_MainCamera);
        // Last, so the pause menu lies over every other screen.
        AddPause(screens);
        screens.AddComponent<MenuScreensRefs>().RebuildScreensList();
        canvas.SceneObject.AddComponent<DesktopControls>();
    }

    private static void AddWelcome(SceneObject i_Root)
    {
        SceneObject group = AddScreen(i_Root, out Screen_Welcome screen);
        // Hidden screens stay hidden on a reset; this one greets every new level.
        screen.m_HideOnReset = false;
        screen.DefaultAnimateOnClose = true;
        // A deeper pink edge keeps the white title apart from the pink wall behind it.
        // Both stay above the pictures the room gains on its walls, whose tops hang about 410 down.
        Outline(AddLabel(group, "Title", "Baby Days", 130f, White, Top(-180f), new Vector2(900f, 200f)), Pink * new Color(0.85f, 0.85f, 0.85f), 8f);
        Outline(AddLabel(group, "Subtitle", "a day of cuddles", 64f, White, Top(-300f), new Vector2(900f, 90f)), Ink, 4f);
        AddButton<ExtendedButton>(group, Screen_Welcome.TapToStartName, "TAP TO START", Pink, Bottom(360f), new Vector2(700f, 180f));

        SceneObject settings = AddRect(group, nameof(SettingsButton), TopRight(-60f, -60f), new Vector2(150f, 150f));
        settings.AddComponent<SettingsButton>();
        SceneObject gear = AddRoundButton(settings, "Gear Button", Sky, 150f);
        // Short, blunt teeth round a hole read as a gear; long points would read as a sun.
        Image teeth = AddIcon(gear, "Gear", ImageShape.Star, White, Middle(0f, 0f), new Vector2(100f, 100f));
        teeth.StarPoints = 8;
        teeth.StarInnerRatio = 0.74f;
        AddIcon(gear, "Wheel", ImageShape.Circle, White, Middle(0f, 0f), new Vector2(78f, 78f));
        AddIcon(gear, "Hub", ImageShape.Circle, Sky, Middle(0f, 0f), new Vector2(34f, 34f));

        SceneObject vibration = AddRect(group, nameof(VibrationButton), TopRight(-60f, -60f), new Vector2(150f, 150f));
        vibration.AddComponent<VibrationButton>();
        SceneObject phone = AddRoundButton(vibration, "Vibration Toggle Button", Sky, 150f);
        AddPhoneIcon(phone);
        screen.SetRefs();
    }

    /// <summary>A phone with a buzzing halo when vibration is on, a greyed silent phone when off.</summary>
    private static void AddPhoneIcon(SceneObject i_Button)
    {
        var body = new Vector2(56f, 86f);
        AddIcon(i_Button, "Body", ImageShape.RoundedRectangle, White, Middle(0f, 0f), body).CornerRadius = 14f;
        // Same size and place as the white body, so the grey covers it fully while shown. The
        // screen is added after both and stays visible over either.
        Image off = AddIcon(i_Button, "Off", ImageShape.RoundedRectangle, Grey, Middle(0f, 0f), body);
        off.CornerRadius = 14f;
        AddIcon(i_Button, "Screen", ImageShape.RoundedRectangle, Sky, Middle(0f, 4f), new Vector2(40f, 56f)).CornerRadius = 6f;
        // The body's corners lie about 51 from the centre (28 across, 43 up), so a ring of outer
        // radius 62 goes round the phone.
        Image on = AddIcon(i_Button, "On", ImageShape.Ring, White, Middle(0f, 0f), new Vector2(124f, 124f));
        on.RingThickness = 8f;
        AddImageToggle(i_Button, on, off);
    }

    private static void AddSettings(SceneObject i_Root)
    {
        SceneObject panel = AddDialog(i_Root, new Vector2(860f, 900f), out Screen_Settings screen);
        AddLabel(panel, "Title", "SETTINGS", 96f, Ink, Top(-70f), new Vector2(700f, 120f));
        // Each string is both the visible title and the stem of the object names: "SFX" gives "SFX
        // Toggle" and "SFX Switch". Rewording a title therefore renames its objects too.
        string[] rows = ["MUSIC", "SFX", "VIBRATION"];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows sit at -260, -440 and -620; with a height of 150 and a step of 180, a gap of 30
            // is left between them.
            AddToggleRow(panel, rows[i], Top(-260f - (i * 180f)));
        }
        // The positive offsets push the button out past the panel's top right corner; negative
        // ones, as on the welcome screen, would pull it inside.
        SceneObject close = AddRect(panel, Screen_Settings.CloseButtonName, TopRight(30f, 30f), new Vector2(120f, 120f));
        AddImage(close, Pink, ImageShape.Circle);
        close.AddComponent<ExtendedButton>().SetRefs();
        AddLabel(close, "Label", "X", 64f, White, Middle(0f, 0f), new Vector2(120f, 120f));
        screen.SetRefs();
    }

    private static void AddPause(SceneObject i_Root)
    {
        SceneObject panel = AddDialog(i_Root, new Vector2(760f, 860f), out Screen_Pause screen);
        // Time stands still behind this menu, and a scaled fade would stand still with it.
        screen.DefaultAnimateOnOpen = false;
        screen.DefaultAnimateOnClose = false;
        AddLabel(panel, "Title", "PAUSED", 96f, Ink, Top(-70f), new Vector2(600f, 120f));
        AddButton<ExtendedButton>(panel, Screen_Pause.ResumeButtonName, "RESUME", Mint, Top(-260f), new Vector2(560f, 150f));
        AddButton<ExtendedButton>(panel, Screen_Pause.SoundButtonName, Screen_Pause.SoundOnLabel, Sky, Top(-450f), new Vector2(560f, 150f));
        AddButton<ExtendedButton>(panel, Screen_Pause.QuitButtonName, "QUIT", Pink, Top(-640f), new Vector2(560f, 150f));
        screen.SetRefs();
    }

    private static void AddGDPR(SceneObject i_Root)
    {
        SceneObject panel = AddDialog(i_Root, new Vector2(900f, 1000f), out Screen_GDPR screen);
        // A new TextData supplies the captions, so the wording shown here is whatever that class
        // starts with.
        GDPRData.TextData texts = new();
        AddLabel(panel, "Title", texts.TitleText, 80f, Ink, Top(-80f), new Vector2(800f, 200f));
        AddLinkButton(panel, Screen_GDPR.TermsOfServiceButtonName, "TermsOfService", texts.TermsOfServiceLinkText, Top(-330f));
        AddLinkButton(panel, Screen_GDPR.PrivacyPolicyButtonName, "PrivacyPolicy", texts.PrivacyPolicyLinkText, Top(-470f));
        AddLabel(panel, "AgreeCondition", texts.AgreeConditionText, 48f, Ink, Top(-620f), new Vector2(800f, 120f));
        AddButton<ExtendedButton>(panel, Screen_GDPR.AcceptButtonName, texts.AcceptButtonText, Mint, Bottom(90f), new Vector2(560f, 160f), "Accept");
        screen.SetRefs();
    }

    private static void AddLevelFailed(SceneObject i_Root)
    {
        SceneObject panel = AddDialog(i_Root, new Vector2(860f, 760f), out Screen_LevelFailed screen);
        AddLabel(panel, Screen_LevelFailed.LevelIdName, "LEVEL 1", 96f, Ink, Top(-90f), new Vector2(760f, 120f));
        AddLabel(panel, "Message", "Oh no, the baby is upset!", 60f, Ink, Top(-250f), new Vector2(760f, 160f));
        AddButton<ExtendedButton>(panel, Screen_LevelFailed.TapToRestartName, "TRY AGAIN", Pink, Bottom(90f), new Vector2(560f, 160f));
        screen.SetRefs();
    }

    private static void AddLevelFailedWithRevive(SceneObject i_Root)
    {
        SceneObject panel = AddDialog(i_Root, new Vector2(860f, 1180f), out Screen_LevelFailedwithRevive screen);
        // The label goes by the plain failed screen's constant here too, so changing that name
        // affects both screens.
        AddLabel(panel, Screen_LevelFailed.LevelIdName, "LEVEL 1", 96f, Ink, Top(-90f), new Vector2(760f, 120f));
        AddLabel(panel, "Message", "Keep playing?", 64f, Ink, Top(-210f), new Vector2(760f, 90f));
        AddCountdown(panel);
        SceneObject revive = AddButton<ExtendedButton_RV>(panel, Screen_LevelFailedwithRevive.ReviveButtonName, "REVIVE", Mint, Bottom(250f), new Vector2(600f, 170f));
        AddVideoIcon(revive);
        // Buttons take their normal look from the colours their parts have when they are looked up.
        revive.GetComponent<ExtendedButton_RV>()!.SetRefs();
        SceneObject noThanks = AddButton<ExtendedButton_FadeAnim>(panel, Screen_LevelFailedwithRevive.NoThanksButtonName, "No thanks", Paper, Bottom(90f), new Vector2(420f, 110f));
        // A quiet ink line rather than a second loud button.
        Text noThanksLabel = noThanks.GetComponentInChildren<Text>(includeInactive: true)!;
        noThanksLabel.Color = Ink;
        noThanksLabel.OutlineWidth = 0f;
        // Called after the label is recoloured, so that ink is the colour the button takes as its
        // normal look.
        noThanks.GetComponent<ExtendedButton_FadeAnim>()!.SetRefs();
        screen.SetRefs();
    }

    /// <summary>A play sign on a sun disc: this button shows a video.</summary>
    private static void AddVideoIcon(SceneObject i_Button)
    {
        // Keeps the disc's object rather than its image, so the play sign becomes a child of the
        // disc and moves with it.
        SceneObject disc = AddIcon(i_Button, "Video Icon", ImageShape.Circle, Sun, Middle(-220f, 0f), new Vector2(90f, 90f)).SceneObject;
        Image play = AddIcon(disc, "Play", ImageShape.Star, White, Middle(4f, 0f), new Vector2(54f, 54f));
        // Three points with their inner corners on the edges make a triangle; turned to point right.
        play.StarPoints = 3;
        // An equilateral triangle's edges pass its centre at half the corner distance: with
        // corners at 54 / 2 = 27, the inner corners fall at 13.5, on the middle of each edge.
        play.StarInnerRatio = 0.5f;
        // Positive turns about Z run counter-clockwise, so minus a quarter turn brings the top
        // point round to the right.
        play.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    }

    /// <summary>A ring that empties clockwise around the seconds left, which pop as they change.</summary>
    private static void AddCountdown(SceneObject i_Panel)
    {
        var size = new Vector2(380f, 380f);
        SceneObject clock = AddRect(i_Panel, "Countdown", Middle(0f, 80f), size);
        AddImage(clock, Grey, ImageShape.Circle);
        // Lies over a grey disc of the same size, so grey shows wherever the pink has drained
        // away.
        Image fill = AddImage(AddRect(clock, Screen_LevelFailedwithRevive.RVCircleName, Middle(0f, 0f), size), Pink, ImageShape.Circle);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        // Covers the middle of both discs, leaving a visible ring (380 - 300) / 2 = 40 wide.
        AddImage(AddRect(clock, "Face", Middle(0f, 0f), new Vector2(300f, 300f)), Paper, ImageShape.Circle);
        Text time = AddLabel(clock, Screen_LevelFailedwithRevive.ReviveTimeName, "10", 170f, Ink, Middle(0f, 0f), new Vector2(300f, 220f));
        Scaler pop = time.SceneObject.AddComponent<Scaler>();
        pop.FinalScale = new Vector3(1.25f, 1.25f, 1f);
        pop.Duration = 0.12f;
        pop.Ease = Ease.OutQuad;
        // Two yoyo loops are one swell and one return, 0.24 seconds in all. An odd count would
        // leave the digits at 1.25 times their size.
        pop.LoopCount = 2;
        pop.LoopType = LoopType.Yoyo;
    }

    /// <summary>A labelled switch: a track whose knob sits right when on, left when off.</summary>
    private static void AddToggleRow(SceneObject i_Panel, string i_Title, Spot i_Spot)
    {
        SceneObject row = AddRect(i_Panel, i_Title + " Toggle", i_Spot, new Vector2(700f, 150f));
        // Centred at -150 and 400 wide, the label runs from -350 to 50, so it starts exactly at
        // the left edge of the 700 wide row and the left-aligned titles line up.
        AddLabel(row, "Title", i_Title, 64f, Ink, Middle(-150f, 0f), new Vector2(400f, 120f)).Alignment = TextAnchor.MiddleLeft;
        SceneObject track = AddRect(row, i_Title + " Switch", new Spot(new Vector2(1f, 0.5f), new Vector2(-10f, 0f)), new Vector2(220f, 110f));
        AddImage(track, Grey, ImageShape.RoundedRectangle).CornerRadius = 55f;
        // The track has its image by now, because a button takes its normal look from the colours
        // present when SetRefs runs.
        track.AddComponent<ExtendedButton>().SetRefs();
        // There are two knobs, one per state, rather than one that slides. Each has radius 45 and
        // sits 52 from the centre, so its outer edge is at 97, 13 short of the track's end at 110.
        Image on = AddIcon(track, "On", ImageShape.Circle, Mint, Middle(52f, 0f), new Vector2(90f, 90f));
        Image off = AddIcon(track, "Off", ImageShape.Circle, White, Middle(-52f, 0f), new Vector2(90f, 90f));
        AddImageToggle(track, on, off);
        row.AddComponent<ToggleButton2>();
    }

    /// <summary>
    /// i_Name names the button, i_LabelName the label object inside it, and i_Label is the caption
    /// shown.
    /// </summary>
    private static void AddLinkButton(SceneObject i_Panel, string i_Name, string i_LabelName, string i_Label, Spot i_Spot) =>
        AddButton<ExtendedButton>(i_Panel, i_Name, i_Label, Sky, i_Spot, new Vector2(600f, 110f), i_LabelName);

    /// <summary>A closed screen that dims the game behind a centred panel; returns the panel.</summary>
    private static SceneObject AddDialog<T>(SceneObject i_Root, Vector2 i_PanelSize, out T i_Screen) where T : MenuScreenBase, new()
    {
        SceneObject group = AddScreen(i_Root, out i_Screen);
        // Added before the panel so that it lies behind it; both are in the group, so they fade
        // together with its alpha.
        AddDim(group);
        return AddPanel(group, i_PanelSize);
    }

    /// <summary>A full-screen, closed screen with its faded group; returns the group, where the parts go.</summary>
    private static SceneObject AddScreen<T>(SceneObject i_Root, out T i_Screen) where T : MenuScreenBase, new()
    {
        SceneObject screen = i_Root.Scene.CreateUIObject(typeof(T).Name, i_Root.Transform);
        screen.RectTransform.Stretch();
        // The fading group is a child with one name shared through MenuScreenBase, so the screen's
        // own object can be switched on and off apart from the fade.
        SceneObject group = i_Root.Scene.CreateUIObject(MenuScreenBase.CanvasGroupName, screen.Transform);
        group.RectTransform.Stretch();
        group.AddComponent<CanvasGroup>().Alpha = 0f;
        i_Screen = screen.AddComponent<T>();
        // The parts are added while the screen is already inactive, which is why lookups inside it
        // must pass includeInactive.
        screen.SetActive(false);
        return group;
    }
}
