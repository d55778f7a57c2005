/*
 * Offers a continue after a lost level for as long as a countdown runs. Enabling the screen wires
 * its buttons and starts one tween that lowers m_CurrReviveDuration to zero; the circle and the
 * seconds label are drawn from that field. A started video pauses the tween, a failed one resumes
 * it, and a successful one kills it and continues the level. Running out of time and tapping No
 * Thanks both end in GameOver.
 */
using System.Globalization;
using BabyDays.Game.Frame;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>A lost level that may continue: a rewarded video revives before the countdown runs out.</summary>
public class Screen_LevelFailedwithRevive : MenuScreenBase
{
    public const string ReviveButtonName = "Revive Button";
    public const string NoThanksButtonName = "No Thanks Button";
    public const string RVCircleName = "RV Circle";
    public const string ReviveTimeName = "Revive Time";
    public const string RevivePlacement = "LevelFailedRevive_ReviveRV";

    private Text? m_LevelNumber;
    private Image? m_RVCircle;
    private Text? m_ReviveTime;
    private Scaler? m_ReviveTimeScaler;
    private ExtendedButton_RV? m_ReviveButton;
    private ExtendedButton_FadeAnim? m_NoThanks;
    private Tween m_CircleTween;
    /// <summary>
    /// Time left, written by the tween; it starts at TimeToAllowRevive and also serves as the
    /// tween's duration.
    /// </summary>
    private float m_CurrReviveDuration;

    // The seconds the label shows, so the countdown builds a new label only when they change.
    private float m_ShownSeconds;

    public override void SetRefs()
    {
        base.SetRefs();
        m_LevelNumber = Transform.FindDeepChild(Screen_LevelFailed.LevelIdName)!.GetComponent<Text>();
        m_RVCircle = Transform.FindDeepChild(RVCircleName)!.GetComponent<Image>();
        m_ReviveTime = Transform.FindDeepChild(ReviveTimeName)!.GetComponent<Text>();
        m_ReviveTimeScaler = m_ReviveTime!.GetComponent<Scaler>();
        m_ReviveButton = Transform.FindDeepChild(ReviveButtonName)!.GetComponent<ExtendedButton_RV>();
        m_NoThanks = Transform.FindDeepChild(NoThanksButtonName)!.GetComponent<ExtendedButton_FadeAnim>();
    }

    protected override void OnEnable()
    {
        m_ReviveButton!.Setup(RewardVideoButtonCallback, ReviveSuccess, ReviveFailed, RevivePlacement, null);
        m_NoThanks!.Setup(new TweenData(Menus.TimeToShowNoThanks, Menus.ShowNoThanksDuration, Menus.ShowNoThanksEase, 0), OnNoThanksButtonClick, null, null, null, null, null, null);
        m_CurrReviveDuration = Menus.TimeToAllowRevive;
        m_RVCircle!.FillAmount = 1f;
        showSeconds(m_CurrReviveDuration);
        startCountdown();
        Screen_LevelFailed.ShowLevelLabel(m_LevelNumber!);
    }

    /// <summary>Only a video that really started holds the countdown and the buttons.</summary>
    private void RewardVideoButtonCallback(eRewardVideoCallResult i_Result)
    {
        if (i_Result == eRewardVideoCallResult.Success)
        {
            // Buttons come back by timer even if no result arrives; ReviveFailed brings them back
            // sooner.
            SetButtonsInteractivityOff(true);
            m_CircleTween.Pause();
        }
    }

    private void ReviveSuccess()
    {
        // Killed before the level continues, so the tween's completion cannot call GameOver on a
        // revived level.
        killCountdown();
        GameManager.Instance.LevelContinue();
        Close();
    }

    private void ReviveFailed()
    {
        m_CircleTween.Play();
        SetButtonsInteractivityOn();
    }

    private void OnNoThanksButtonClick() => GameOver();

    /// <summary>
    /// Reached by a tap or by the tween's completion. Buttons are cleared first, so no second
    /// choice can be made while the game ends and the screen fades.
    /// </summary>
    private void GameOver()
    {
        ResetButtonsState();
        GameManager.Instance.GameOver(true);
        killCountdown();
        Close();
    }

    private void startCountdown()
    {
        // Ends any countdown left from an earlier showing, so that two tweens never write the same
        // field.
        killCountdown();
        // Start value and duration are equal and the ease is linear, so the value falls by one per
        // unit of tween time.
        m_CircleTween = Scene.Tweens.To(() => m_CurrReviveDuration, value => m_CurrReviveDuration = value, 0f, m_CurrReviveDuration)
            .SetEase(Ease.Linear)
            .OnUpdate(onCountdownUpdate)
            .OnComplete(GameOver);
    }

    private void onCountdownUpdate()
    {
        // A zero-length countdown is allowed by the configuration: it shows empty at once.
        m_RVCircle!.FillAmount = Menus.TimeToAllowRevive > 0f ? m_CurrReviveDuration / Menus.TimeToAllowRevive : 0f;
        // Rounds up, so the label reaches 0 only when time is out: with 5 allowed and 3.2 left,
        // the circle is 0.64 full and the label says 4.
        float seconds = MathF.Ceiling(m_CurrReviveDuration);
        if (seconds != m_ShownSeconds)
        {
            m_ReviveTimeScaler?.RestartAnimation();
            showSeconds(seconds);
        }
    }

    private void showSeconds(float i_Seconds)
    {
        m_ShownSeconds = i_Seconds;
        m_ReviveTime!.Content = i_Seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void killCountdown()
    {
        m_CircleTween.Kill();
        m_CircleTween = default;
    }
}
