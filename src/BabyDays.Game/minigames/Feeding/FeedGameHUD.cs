using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The feeding bar: holding pushes the indicator right, letting go slides it back; its place tilts
/// the bottle, and in the green zone, which slowly closes, the baby drinks.
/// </summary>
public class FeedGameHUD : MinigameScreenBase
{
    public const string BackgroundName = "Feed Bar";
    public const string GreenAreaName = "Green Area";
    public const string IndicatorName = "Indicator";

    // In the outer tenth of the bar on either side the bottle is left where it is.
    private const float k_UsableShare = 0.9f;

    public Sprite m_CorrectSprite = null!;
    public Sprite m_WrongSprite = null!;

    private RectTransform m_GreenArea = null!;
    private Image m_Indicator = null!;
    private RectTransform m_Background = null!;
    private Vector2 m_GreenInitialSize;
    private Vector2 m_GreenMinMax;
    private float m_GreenWidth;
    private float m_IndicatorPosX;
    private bool m_IsActive;
    private float m_BackgroundSizeX;
    private bool m_IsOutside;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnAllMilkDrinkedHandler;
    private Action? m_OnBottlePlacedHandler;

    /// <summary>Indicator position in bar units, 0 at the centre.</summary>
    public float IndicatorPosX => m_IndicatorPosX;

    /// <summary>Left and right edge of the green zone in bar units.</summary>
    public Vector2 GreenMinMax => m_GreenMinMax;

    /// <summary>Half the bar: how far the indicator travels to each side.</summary>
    public float BarHalfWidth => m_BackgroundSizeX;

    /// <summary>The timing game runs: the bottle is in place and not yet empty.</summary>
    public bool IsRunning => m_IsActive;

    private static FeedingGameVariables Config => GameConfig.Instance.MiniGames.FeedingGame;

    protected override void SetRef()
    {
        base.SetRef();
        m_Background = child(BackgroundName).RectTransform;
        m_GreenArea = child(GreenAreaName).RectTransform;
        m_Indicator = child(IndicatorName).GetComponent<Image>()!;
        m_GreenInitialSize = m_GreenArea.SizeDelta;
    }

    /// <summary>
    /// The bar waits for the bottle each time: a run cut short by a reset would otherwise leave it
    /// running, and the indicator would move before the bottle is there.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        m_IsActive = false;
        m_BackgroundSizeX = m_Background.SizeDelta.X * 0.5f;
        setGreenWidth(m_GreenInitialSize.X);
        setIndicator(0f);
        FeedingGame.OnAllMilkDrinked += m_OnAllMilkDrinkedHandler ??= onAllMilkDrinked;
        FeedingGame.OnBottlePlaced += m_OnBottlePlacedHandler ??= onBottlePlaced;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FeedingGame.OnAllMilkDrinked -= m_OnAllMilkDrinkedHandler;
        FeedingGame.OnBottlePlaced -= m_OnBottlePlacedHandler;
    }

    protected override void Update()
    {
        if (!m_IsActive)
        {
            return;
        }
        float deltaTime = Scene.Time.DeltaTime;
        if (!m_IsOutside)
        {
            GameConfig.Instance.Haptics.PlayFeedingLoop();
            narrowZone(deltaTime);
        }
        moveIndicator(deltaTime);
        sendTilt();
        testZone();
    }

    private void narrowZone(float i_DeltaTime) =>
        setGreenWidth(m_GreenWidth - i_DeltaTime * Config.GoodAreaCloseSpeed.EvaluateCurve(StorageManager.Instance.CurrentLevel));

    private void moveIndicator(float i_DeltaTime)
    {
        float step = InputManager.Instance.IsInputDown ? i_DeltaTime * Config.InputLerpSpeed : -i_DeltaTime * Config.DefaultLerpSpeed;
        setIndicator(Math.Clamp(m_IndicatorPosX + step, -m_BackgroundSizeX, m_BackgroundSizeX));
    }

    private void sendTilt()
    {
        float usable = k_UsableShare * m_BackgroundSizeX;
        if (-usable < m_IndicatorPosX && m_IndicatorPosX < usable)
        {
            Vector2 limits = Config.AngleLimits;
            FeedingGame.RaiseOnBottleRotationChanged(ProjExtensions.Map(m_IndicatorPosX, -m_BackgroundSizeX, m_BackgroundSizeX, limits.X, limits.Y));
        }
    }

    private void testZone()
    {
        bool isInside = m_IndicatorPosX.Between(m_GreenMinMax.X, m_GreenMinMax.Y);
        if (isInside == m_IsOutside)
        {
            m_Indicator.Sprite = isInside ? m_CorrectSprite : m_WrongSprite;
            m_IsOutside = !isInside;
            FeedingGame.RaiseOnStateChanged(isInside);
        }
    }

    /// <summary>
    /// Held at zero once closed: a negative width would turn the edges round, and the zone would
    /// open again the longer the indicator sat in it.
    /// </summary>
    private void setGreenWidth(float i_Width)
    {
        m_GreenWidth = MathF.Max(0f, i_Width);
        m_GreenArea.AnchoredPosition = Vector2.Zero;
        m_GreenArea.SizeDelta = new Vector2(m_GreenWidth, m_GreenInitialSize.Y);
        m_GreenMinMax = new Vector2(-m_GreenWidth * 0.5f, m_GreenWidth * 0.5f);
    }

    private void setIndicator(float i_PosX)
    {
        m_IndicatorPosX = i_PosX;
        m_Indicator.RectTransform.AnchoredPosition = new Vector2(i_PosX, 0f);
    }

    private void onAllMilkDrinked() => m_IsActive = false;

    private void onBottlePlaced() => m_IsActive = true;

    private SceneObject child(string i_Name) =>
        Transform.FindDeepChild(i_Name)?.SceneObject ?? throw new InvalidOperationException($"the feeding screen has no '{i_Name}'");
}
