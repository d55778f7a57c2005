/*
 * Builds the sleep screen's two stages and hands their widgets to the components that run them.
 * Add makes each stage hidden under the HUD's own object, then fills it: the mobile stage gets the
 * gauge and a RotateMobile, the singing stage gets the lanes, the pictures, a SingLulaby and a
 * LulabyButton. Widgets are made first and then assigned to the components' fields, so nothing
 * here has to be looked up by name. SleepModule.BuildHud calls Add straight after adding the
 * SleepGameHUD, and gets the same HUD back.
 */
using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The sleep screen: a tall speed gauge at the right with its drifting green band, the marker and
/// the countdown over it; then a lullaby panel of three lanes with the sing button across their feet.
/// </summary>
public static class SleepHudSceneBuilder
{
    public const string GaugeName = "Speed Gauge";
    public const string BandName = "Target Band";
    public const string MarkerName = "Speed Marker";
    public const string CountdownName = "Countdown";
    public const string LanesName = "Lanes";
    /// <summary>
    /// A prefix, as is PictureName: the loops in AddSingStage append an index, giving "Lane 0" to
    /// "Lane 2".
    /// </summary>
    public const string LaneName = "Lane";
    public const string PictureName = "Picture";
    public const string SingButtonName = "Sing Button";
    public const string TapHintName = "Tap Hint";

    /// <summary>
    /// The panel's width limits this. Three lanes reach 230 + 95 = 325 either side of the middle,
    /// inside the panel's 390; a fourth would reach 345 + 95 = 440 and stick out.
    /// </summary>
    public const int LaneCount = 3;

    /// <summary>The gauge, tall enough that a speed step of a few degrees shows.</summary>
    public static readonly Vector2 GaugeSize = new(120f, 900f);

    /// <summary>The band covers a fifth of the gauge; its middle drifts between 30% and 70% of the way up, so speed 0 is never in it.</summary>
    public const float BandHeight = 180f;
    /// <summary>
    /// Share of half the gauge that the band's middle moves either way: 450 * 0.4 = 180, so from
    /// -180 to 180 about the gauge's middle.
    /// </summary>
    private const float k_BandTravel = 0.4f;

    private const float k_LaneWidth = 190f;
    private const float k_LaneHeight = 600f;
    /// <summary>
    /// Measured from one lane's middle to the next, not edge to edge: lanes 190 wide leave 40 clear
    /// between them.
    /// </summary>
    private const float k_LaneGap = 230f;
    private const float k_LanesY = 45f;
    private const float k_PictureSize = 170f;
    // The button's middle is where the lanes end, so a picture comes to rest over it as it fades.
    private const float k_ButtonY = k_LanesY - k_LaneHeight * 0.5f;
    private const int k_MarkerSpriteSize = 96;

    private static readonly Vector2 s_GaugeAt = new(400f, -40f);
    // Low on the screen, so the baby's face shows above the lanes.
    private static readonly Vector2 s_PanelSize = new(780f, 780f);
    private const float k_PanelY = -520f;
    private static readonly Vector2 s_ButtonSize = new(740f, 170f);

    private static readonly Color s_Gauge = Color.FromHex("#E6DDF0");
    private static readonly Color s_Band = Color.FromHex("#7BD3A1");
    private static readonly Color s_Good = Color.FromHex("#3DBA78");
    private static readonly Color s_Bad = Color.FromHex("#FF6F82");
    private static readonly Color s_Lane = Color.FromHex("#EFE9FF");

    public static SleepGameHUD Add(SleepGameHUD i_Hud)
    {
        SceneObject screen = i_Hud.SceneObject;
        AddMobileStage(AddStage(screen, SleepGameHUD.MobileStageName));
        AddSingStage(AddStage(screen, SleepGameHUD.SingStageName));
        return i_Hud;
    }

    private static SceneObject AddStage(SceneObject i_Screen, string i_Name)
    {
        SceneObject stage = i_Screen.Scene.CreateUIObject(i_Name, i_Screen.Transform);
        stage.RectTransform.Stretch();
        // Hidden twice over, by alpha and by being inactive, so showing a stage takes both
        // switching it on and raising its alpha. It is switched off before the stage's components
        // are added, and their fields are filled in by the time it is switched on.
        stage.AddComponent<CanvasGroup>().Alpha = 0f;
        stage.SetActive(false);
        return stage;
    }

    private static void AddMobileStage(SceneObject i_Stage)
    {
        SceneObject plate = AddRect(i_Stage, "Gauge Plate", Middle(s_GaugeAt.X, s_GaugeAt.Y), GaugeSize + new Vector2(60f, 60f));
        AddDecoration(plate, Paper.WithAlpha(0.9f), ImageShape.RoundedRectangle).CornerRadius = 60f;
        SceneObject gauge = AddRect(plate, GaugeName, Middle(0f, 0f), GaugeSize);
        AddDecoration(gauge, s_Gauge, ImageShape.RoundedRectangle).CornerRadius = GaugeSize.X / 2f;
        float half = GaugeSize.Y * 0.5f;
        // Placed at the low end of its drift, 180 below the middle; the mover's final position
        // below is the mirrored high end, and the yoyo brings it back.
        SceneObject band = AddRect(gauge, BandName, Middle(0f, -half * k_BandTravel), new Vector2(GaugeSize.X, BandHeight));
        AddDecoration(band, s_Band, ImageShape.RoundedRectangle).CornerRadius = 40f;
        AnchorMover drift = band.AddComponent<AnchorMover>();
        drift.FinalPosition = new Vector3(0f, half * k_BandTravel, 0f);
        drift.Ease = Ease.InOutSine;
        drift.LoopCount = -1;
        drift.LoopType = LoopType.Yoyo;

        // Smaller than the band is tall, so the band shows round the marker sitting in it.
        SceneObject marker = AddRect(gauge, MarkerName, Middle(0f, -half), new Vector2(GaugeSize.X * 0.9f));
        // White, so that the colours painted into the good and bad sprites are not tinted.
        Image knob = AddDecoration(marker, White, ImageShape.Circle);
        var good = new Sprite(MarkerSprite("Speed Good", s_Good));
        var bad = new Sprite(MarkerSprite("Speed Bad", s_Bad));
        // The marker starts at the gauge's foot, at -450, while the band never reaches below -180
        // - 90 = -270, so the first sprite must be the bad one.
        knob.Sprite = bad;
        Text countdown = AddLabel(plate, CountdownName, "0.00", 64f, Ink, Top(110f), new Vector2(280f, 90f));
        Outline(countdown, White, 5f);

        RotateMobile rotate = i_Stage.AddComponent<RotateMobile>();
        rotate.m_CurrentSpeed = marker.RectTransform;
        rotate.m_CurrentSpeedImage = knob;
        rotate.m_SpeedTargetMover = drift;
        rotate.m_SpeedTargetRect = band.RectTransform;
        rotate.m_SpeedBackground = gauge.RectTransform;
        rotate.m_SpeedTargetText = countdown;
        rotate.m_GoodSprite = good;
        rotate.m_BadSprite = bad;
        // Read back from the placed marker rather than worked out again, so the resting position
        // for speed 0 stays (0, -450) if the gauge's height changes both.
        rotate.m_CurrentSpeedInitialPos = marker.RectTransform.AnchoredPosition;
    }

    private static void AddSingStage(SceneObject i_Stage)
    {
        SceneObject panel = AddRect(i_Stage, "Lullaby Panel", Middle(0f, k_PanelY), s_PanelSize);
        AddDecoration(panel, Paper.WithAlpha(0.92f), ImageShape.RoundedRectangle).CornerRadius = 70f;
        SceneObject lanes = AddRect(panel, LanesName, Middle(0f, k_LanesY), new Vector2(s_PanelSize.X, k_LaneHeight));
        SingLulaby sing = i_Stage.AddComponent<SingLulaby>();
        // Must match the height the lanes are built with below, hence the shared constant.
        sing.m_BarHeight = k_LaneHeight;
        for (int i = 0; i < LaneCount; i++)
        {
            // Indexes are centred on zero: for three lanes i - 1 gives -1, 0 and 1, so middles at
            // -230, 0 and 230, added to m_Bars from left to right.
            SceneObject lane = AddRect(lanes, $"{LaneName} {i}", Middle((i - (LaneCount - 1) * 0.5f) * k_LaneGap, 0f), new Vector2(k_LaneWidth, k_LaneHeight));
            AddDecoration(lane, s_Lane, ImageShape.RoundedRectangle).CornerRadius = k_LaneWidth / 2f;
            sing.m_Bars.Add(lane.RectTransform);
        }
        // A fixed set of pictures made up front and left inactive. They are children of the lanes'
        // container, not of one lane, so a picture is not tied to any lane here.
        for (int i = 0; i < SingLulaby.PictureCount; i++)
        {
            SceneObject picture = AddRect(lanes, $"{PictureName} {i}", Middle(0f, 0f), new Vector2(k_PictureSize));
            sing.m_Pictures.Add(AddDecoration(picture, White, ImageShape.Circle));
            picture.SetActive(false);
        }
        sing.m_Sprites = LullabyPictures.Paint();

        // Shares the button's middle and is 40 larger each way, so a rim 20 wide shows round it.
        // The corner radius is half its height, 105, which makes the ends round.
        SceneObject hint = AddRect(panel, TapHintName, Middle(0f, k_ButtonY), s_ButtonSize + new Vector2(40f, 40f));
        Image ring = AddDecoration(hint, Pink.WithAlpha(0.85f), ImageShape.RoundedRectangle);
        ring.CornerRadius = (s_ButtonSize.Y + 40f) / 2f;
        SceneObject button = AddButton<ExtendedButton>(panel, SingButtonName, "Sing", Sky, Middle(0f, k_ButtonY), s_ButtonSize);
        // Links the button to the lanes: the LulabyButton sits on the panel and holds the
        // SingLulaby, which sits on the stage.
        LulabyButton singer = panel.AddComponent<LulabyButton>();
        singer.m_Button = button.GetComponent<ExtendedButton>()!;
        singer.m_HandTutorial = hint.Transform;
        singer.m_Lanes = sing;
    }

    /// <summary>A coloured disc with a white rim and a white dot in its middle.</summary>
    private static Texture2D MarkerSprite(string i_Name, Color i_Color)
    {
        var pixels = new Color32[k_MarkerSpriteSize * k_MarkerSpriteSize];
        for (int row = 0; row < k_MarkerSpriteSize; row++)
        {
            for (int column = 0; column < k_MarkerSpriteSize; column++)
            {
                // Samples the pixel's middle and maps it to -1..1 both ways, with row 0 at the
                // top: the first pixel gives about (-0.99, 0.99).
                var p = new Vector2((column + 0.5f) / k_MarkerSpriteSize * 2f - 1f, 1f - (row + 0.5f) / k_MarkerSpriteSize * 2f);
                float distance = p.Length();
                // With a half-width of 48 pixels, the dot's radius is about 10.6 and the rim
                // starts about 39.4 out. The corners are white too, not clear, so the round
                // outline comes from the image's circle shape.
                pixels[row * k_MarkerSpriteSize + column] = distance > 0.82f || distance < 0.22f ? White : i_Color;
            }
        }
        var texture = new Texture2D(k_MarkerSpriteSize, k_MarkerSpriteSize, name: i_Name) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }
}
