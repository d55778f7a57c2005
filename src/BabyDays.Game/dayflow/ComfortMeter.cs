using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// The day's comfort bar: empty at level start with one unit per minigame of the day, filled as
/// the minigames make progress, each gain sending a star from the play area to the bar.
/// </summary>
public class ComfortMeter : Singleton<ComfortMeter>
{
    public const string CanvasName = "Comfort Meter Canvas";
    public const string MeterName = "Comfort Meter";
    public const string StarTrailName = "Star Trail";
    public const string StarTrailTargetName = "Star Trail Target";

    private Image m_StarsTrail = null!;
    private RectTransform m_StartTrailRect = null!;
    private RectTransform m_StarTrailTarget = null!;
    private Slider m_ComfortMeter = null!;
    private CanvasGroup m_ComfortMeterCanvas = null!;
    private float m_CurrentComfort;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_OnLevelCompletedHandler;
    private GameManagerBase.LevelEvent? m_OnLevelStartedHandler;

    // Tween endings made once, as a star flies and the meter fades out every day.
    private Action? m_HideStar;
    private Action? m_HideMeter;

    /// <summary>Not clamped: the day may gather more than the bar shows.</summary>
    public float GainedComfort() => m_CurrentComfort;

    /// <summary>
    /// The slider is tweened to the new total, not by the amount, so a gain that arrives mid-fill
    /// still aims at the full sum: gains of 1 and then 0.5 give targets of 1 and 1.5.
    /// </summary>
    public void UpdateComfort(float i_Amount)
    {
        flyStar();
        m_CurrentComfort += i_Amount;
        DefaultTween fill = GameConfig.Instance.Levels.ComfortMeterUpdateTween;
        m_ComfortMeter.TweenSliderValue(m_CurrentComfort, fill.Duration).SetEase(fill.Easing);
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        SetRefs();
    }

    protected override void OnEnable()
    {
        GameManagerBase.OnLevelStarted += m_OnLevelStartedHandler ??= onLevelStarted;
        GameManagerBase.OnLevelCompleted += m_OnLevelCompletedHandler ??= onLevelCompleted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManagerBase.OnLevelStarted -= m_OnLevelStartedHandler;
        GameManagerBase.OnLevelCompleted -= m_OnLevelCompletedHandler;
    }

    private void SetRefs()
    {
        m_ComfortMeterCanvas = find(CanvasName).GetComponent<CanvasGroup>()!;
        m_ComfortMeter = find(MeterName).GetComponent<Slider>()!;
        m_StarsTrail = find(StarTrailName).GetComponent<Image>()!;
        m_StartTrailRect = m_StarsTrail.RectTransform;
        m_StarTrailTarget = find(StarTrailTargetName).RectTransform;
    }

    /// <summary>
    /// Inactive objects count too, since the canvas and the star are switched off between uses; a
    /// missing name throws at awake.
    /// </summary>
    private SceneObject find(string i_Name) =>
        Scene.FindIncludingInactive(i_Name) ?? throw new InvalidOperationException($"the scene has no '{i_Name}'");

    /// <summary>The star sets off from the middle of the play area each time and hides on arrival.</summary>
    private void flyStar()
    {
        m_StartTrailRect.AnchoredPosition = default;
        m_StarsTrail.SceneObject.SetActive(true);
        DefaultTween flight = GameConfig.Instance.Levels.StarTrailMovementInGame;
        m_StartTrailRect.TweenPosition(m_StarTrailTarget.Position, flight.Duration)
            .SetEase(flight.Easing)
            .OnComplete(m_HideStar ??= hideStar);
    }

    private void onLevelStarted()
    {
        m_ComfortMeterCanvas.SceneObject.SetActive(true);
        // Starts from transparent so the fade-in shows from its beginning.
        m_ComfortMeterCanvas.Alpha = 0f;
        DefaultTween fadeIn = GameConfig.Instance.HUD.HintFadeIn;
        m_ComfortMeterCanvas.TweenAlpha(1f, fadeIn.Duration).SetEase(fadeIn.Easing);
        m_StarsTrail.SceneObject.SetActive(false);
        // One unit per minigame: on a day of four, a diaper basket, worth 1, fills a quarter of
        // the bar.
        m_ComfortMeter.MaxValue = LevelManager.Instance.GetMiniGameCount();
        m_ComfortMeter.Value = 0f;
        // Must be cleared along with the slider, or the first gain would add to the previous day's
        // total.
        m_CurrentComfort = 0f;
    }

    private void onLevelCompleted()
    {
        DefaultTween fadeOut = GameConfig.Instance.HUD.HintFadeOut;
        m_ComfortMeterCanvas.TweenAlpha(0f, fadeOut.Duration)
            .SetEase(fadeOut.Easing)
            .OnComplete(m_HideMeter ??= hideMeter);
    }

    private void hideStar() => m_StarsTrail.SceneObject.SetActive(false);

    private void hideMeter() => m_ComfortMeterCanvas.SceneObject.SetActive(false);
}
