using System.Globalization;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// The end of a day: the day's comfort drains into the room's experience bar (leveling the room up
/// when it fills), then the coin reward is taken, plain or multiplied by a video, and the next day begins.
/// </summary>
public class Screen_LevelCompleted : MenuScreenBase
{
    public const string LevelIdName = "Level ID";
    public const string ClaimRVButtonName = "Claim RV Button";

    /// <summary>The button that finishes a day without a video: bots and tests tap it.</summary>
    public const string NoThanksButtonName = "No Thanks Button";
    public const string ScreenContentName = "Screen Content";
    public const string RewardPanelName = "Reward Panel";
    public const string UpgradePanelName = "Upgrade Panel";
    public const string ExperienceMeterName = "Level Experience Meter";
    public const string UpgradeBackgroundName = "Upgrade Background";
    public const string UpgradeFillName = "Upgrade Fill";
    public const string UpgradeProgressName = "Upgrade Progress";
    public const string UpgradeNameName = "Upgrade Name";
    public const string StarExplosionName = "Star Explosion";
    public const string ConfettiName = "Confetti";
    public const int BaseReward = 90;
    public const float CloseDelay = 0.5f;

    private static readonly RunEvent<Action> s_OnRoomLevelUp = new();

    /// <summary>The bar filled and the screen has faded out: the room shows its next stage now.</summary>
    public static event Action? OnRoomLevelUp
    {
        add => s_OnRoomLevelUp.Add(value);
        remove => s_OnRoomLevelUp.Remove(value);
    }

    /// <summary>
    /// Goes back to BaseReward on each enabling, so a value set earlier does not survive the next
    /// showing.
    /// </summary>
    public int m_MoneyToReceive = BaseReward;
    public ParticleSystem[] m_Confetti = [];
    public ParticleSystem? m_StarExplosion;

    /// <summary>Test switch: the meter starts at the target, so every exchange levels up.</summary>
    public bool m_Test;

    /// <summary>The room's stages, the bare room included; the stored room level is kept within them.</summary>
    public int m_RoomStageCount = 1;

    private Text m_LevelNumber = null!;
    private Button_ClaimMoney_RV_1 m_ClaimRV = null!;
    private ExtendedButton_FadeAnim m_NoThanks = null!;
    private CollectableSender m_CoinSender = null!;
    private Slider m_LevelExperienceMeter = null!;
    private CanvasGroup m_Screen = null!;
    private CanvasGroup m_LevelComleteScreen = null!;
    private CanvasGroup m_UpgradeScreen = null!;
    private Image m_UpgradeBackground = null!;
    private Image m_UpgradeFill = null!;
    private Text m_UpgradeProgress = null!;
    private Text m_UpgradeName = null!;
    private Image m_Dim = null!;
    private float m_DimAlpha;
    private float m_CurrentExperience;
    private float m_TargetExperience;
    private int m_ShownPercent = -1;
    private eExchange m_Exchange;

    // Made once and reused, so a day's end makes no delegate of its own.
    private Action? m_StartExchange;
    private Action? m_OnNoThanks;
    private Action<eRewardVideoCallResult>? m_OnRVButton;
    private Action? m_OnRVClaimSuccess;
    private Action? m_OnRVClaimFailed;
    private Action? m_OnClaimFinished;
    private Action? m_PutMeterAway;
    private Action? m_ShowRewardAfterExchange;
    private Action? m_UpgradeDelay;
    private Action? m_OnUpgrade;
    private Action? m_OpenLevelCompleteScreen;
    private Action? m_Close;

    /// <summary>Where the experience exchange stands: the comfort drains frame by frame, then one frame later it ends.</summary>
    private enum eExchange
    {
        Idle,
        Draining,
        Ending,
    }

    // "%0" to "%100", made once: the bar's label changes on most frames of the exchange.
    private static readonly string[] s_PercentLabels = [.. Enumerable.Range(0, 101).Select(static percent => "%" + percent.ToString(CultureInfo.InvariantCulture))];

    private static LevelsVariablesEditor Levels => GameConfig.Instance.Levels;

    private static HUDVariablesEditor Hud => GameConfig.Instance.HUD;

    /// <summary>The finished day, handed in before the screen opens; read when it opens.</summary>
    public DayResult DayResult { get; set; }

    public override void SetRefs()
    {
        base.SetRefs();
        m_LevelNumber = find(LevelIdName).GetComponent<Text>()!;
        m_ClaimRV = find(ClaimRVButtonName).GetComponent<Button_ClaimMoney_RV_1>()!;
        m_NoThanks = find(NoThanksButtonName).GetComponent<ExtendedButton_FadeAnim>()!;
        m_CoinSender = m_NoThanks.GetComponent<CollectableSender>()!;
        m_LevelExperienceMeter = find(ExperienceMeterName).GetComponent<Slider>()!;
        m_Screen = find(ScreenContentName).GetComponent<CanvasGroup>()!;
        m_LevelComleteScreen = find(RewardPanelName).GetComponent<CanvasGroup>()!;
        m_UpgradeScreen = find(UpgradePanelName).GetComponent<CanvasGroup>()!;
        m_UpgradeBackground = find(UpgradeBackgroundName).GetComponent<Image>()!;
        m_UpgradeFill = find(UpgradeFillName).GetComponent<Image>()!;
        m_UpgradeProgress = find(UpgradeProgressName).GetComponent<Text>()!;
        m_UpgradeName = find(UpgradeNameName).GetComponent<Text>()!;
        m_Dim = find(MenuWidgets.DimName).GetComponent<Image>()!;
        m_DimAlpha = m_Dim.Color.A;
        m_ClaimRV.SetRefs();
    }

    protected override void OnEnable()
    {
        initMeters();
        SoundManager.Instance.PlaySFX(GameClips.LevelComplete, 1f);
        Scene.Tweens.DelayedCall(DayResult.CameraBlendSeconds, m_StartExchange ??= startExchange);
        m_NoThanks.Setup(new TweenData(Menus.TimeToShowNoThanks, Menus.ShowNoThanksDuration, Menus.ShowNoThanksEase, 0), m_OnNoThanks ??= OnNoThanksButtonClick, null, null, null, null, null, null);
        m_MoneyToReceive = BaseReward;
        m_CoinSender.Set(BaseReward);
        m_ClaimRV.Set(BaseReward, m_OnRVButton ??= onRVButtonCallback, m_OnRVClaimSuccess ??= onRVClaimSuccess, m_OnRVClaimFailed ??= onRVClaimFailed,
            m_OnClaimFinished ??= onClaimFinished);
        Screen_LevelFailed.ShowLevelLabel(m_LevelNumber);
    }

    protected override void OnDisable() => m_Exchange = eExchange.Idle;

    protected override void Update()
    {
        base.Update();
        if (m_Exchange != eExchange.Idle)
        {
            stepExchange();
        }
    }

    /// <summary>
    /// Reached only when the closing fade ends without a later opening or closing having overtaken
    /// it. The base call takes the screen off the open list and deactivates it before the game is
    /// reset.
    /// </summary>
    protected override void OnScreenCloseEnd()
    {
        base.OnScreenCloseEnd();
        GameManager.Instance.ResetGame();
    }

    private Transform find(string i_Name) => Transform.FindDeepChild(i_Name)!;

    private void initMeters()
    {
        m_Screen.Alpha = 1f;
        Scene.Tweens.KillTarget(m_Dim);
        m_Dim.Color = m_Dim.Color.WithAlpha(m_DimAlpha);
        showRewardPanel(false);
        int roomLevel = roomStage();
        UpgradeElementData stage = Levels.UpgradeElements[roomLevel];
        m_UpgradeFill.Color = RoomStageArt.ColorOf(stage.Fill);
        m_UpgradeBackground.Color = RoomStageArt.ColorOf(stage.Background);
        m_UpgradeName.Content = stage.Name;
        m_TargetExperience = targetExperience(roomLevel);
        m_CurrentExperience = storedExperience();
        m_ShownPercent = -1;
        showExperience();
        m_LevelExperienceMeter.Transform.LocalScale = Vector3.One;
        m_LevelExperienceMeter.SceneObject.SetActive(true);
        m_LevelExperienceMeter.MaxValue = DayResult.MiniGameCount;
        m_LevelExperienceMeter.Value = m_Test ? m_TargetExperience : DayResult.GainedComfort;
    }

    /// <summary>The stored room level, kept to the stages the room has: the preference file is not trusted.</summary>
    private int roomStage() => Math.Clamp(StorageManager.Instance.RoomLevel, 0, m_RoomStageCount - 1);

    /// <summary>The experience the room level needs, read off the curve within its keys.</summary>
    private static float targetExperience(int i_RoomLevel) => Levels.RequiredComfortToLevelUp.EvaluateCurve(i_RoomLevel);

    private static float storedExperience()
    {
        float stored = StorageManager.Instance.RoomLevelExperience;
        // NaN, infinite and negative values all count as no experience, which keeps the progress
        // from starting below zero.
        return float.IsFinite(stored) && stored > 0f ? stored : 0f;
    }

    private void startExchange()
    {
        m_Exchange = eExchange.Draining;
        stepExchange();
    }

    /// <summary>One frame of the exchange: a drain step while the meter holds comfort and the bar is not full, then one frame's pause, then the end.</summary>
    private void stepExchange()
    {
        if (m_Exchange == eExchange.Ending)
        {
            m_Exchange = eExchange.Idle;
            endExchange();
            return;
        }
        if (m_LevelExperienceMeter.Value <= 0f || m_CurrentExperience > m_TargetExperience)
        {
            m_Exchange = eExchange.Ending;
            return;
        }
        GameConfig.Instance.Haptics.PlayItemUnlocking();
        // Never more than the meter holds: the room gains exactly the day's comfort.
        float step = MathF.Min(Scene.Time.DeltaTime * Levels.ComfortMeterTransitionSpeed, m_LevelExperienceMeter.Value);
        m_LevelExperienceMeter.Value -= step;
        m_CurrentExperience += step;
        showExperience();
    }

    private void endExchange()
    {
        hideExperienceMeter();
        if (m_CurrentExperience >= m_TargetExperience)
        {
            levelUp();
        }
        else
        {
            Scene.Tweens.DelayedCall(Levels.DelayToUpgrade, m_ShowRewardAfterExchange ??= levelCompleteScreenDelay);
        }
    }

    private void hideExperienceMeter()
    {
        DefaultTween disappear = GameConfig.Instance.GamePlay.DefaultDisappearTween;
        m_LevelExperienceMeter.Transform.TweenScale(Vector3.Zero, disappear.Duration)
            .SetEase(disappear.Easing)
            .OnComplete(m_PutMeterAway ??= putMeterAway);
    }

    private void putMeterAway() => m_LevelExperienceMeter.SceneObject.SetActive(false);

    private void levelUp()
    {
        GameConfig.Instance.Haptics.PlayItemUnlocked();
        m_StarExplosion?.Play();
        m_ShownPercent = 100;
        m_UpgradeProgress.Content = "%100";
        Scene.Tweens.DelayedCall(Levels.DelayToUpgrade, m_UpgradeDelay ??= upgradeDelay);
        // The last frame's overshoot carries into the next stage; comfort left in the meter is dropped.
        StorageManager.Instance.RoomLevelExperience = m_CurrentExperience - m_TargetExperience;
        playConfetti();
    }

    private void upgradeDelay()
    {
        fade(m_Screen, 0f, Hud.TransitionFadeOut);
        Scene.Tweens.DelayedCall(Levels.DelayToUpgradeAfterScreenClose, m_OnUpgrade ??= onUpgrade);
    }

    private void onUpgrade()
    {
        SoundManager.Instance.PlaySFX(GameClips.RoomGrow, 1f);
        s_OnRoomLevelUp.Raise();
        Scene.Tweens.DelayedCall(Levels.DelayToCompleteScreenAfterUpgrade, m_OpenLevelCompleteScreen ??= openLevelCompletScreen);
    }

    /// <summary>
    /// The panels are swapped at once, without a fade of their own, because the parent group fades
    /// in around them.
    /// </summary>
    private void openLevelCompletScreen()
    {
        fade(m_Screen, 1f, Hud.TransitionFadeIn);
        showRewardPanel(true);
    }

    /// <summary>
    /// The path without a level-up: the content stays visible and only the panels cross-fade. The
    /// reward buttons take taps from the start of the fade, and the new experience total is stored
    /// here.
    /// </summary>
    private void levelCompleteScreenDelay()
    {
        fade(m_LevelComleteScreen, 1f, Hud.TransitionFadeIn);
        fade(m_UpgradeScreen, 0f, Hud.TransitionFadeOut);
        m_LevelComleteScreen.BlocksRaycasts = true;
        StorageManager.Instance.RoomLevelExperience = m_CurrentExperience;
    }

    /// <summary>The reward panel takes taps only while it shows: its buttons must not be pressed unseen.</summary>
    private void showRewardPanel(bool i_Show)
    {
        m_LevelComleteScreen.Alpha = i_Show ? 1f : 0f;
        m_LevelComleteScreen.BlocksRaycasts = i_Show;
        m_UpgradeScreen.Alpha = i_Show ? 0f : 1f;
    }

    private void showExperience()
    {
        float progress = m_TargetExperience > 0f ? m_CurrentExperience / m_TargetExperience : 1f;
        m_UpgradeFill.FillAmount = progress;
        int percent = (int)MathF.Round(progress * 100f, MidpointRounding.AwayFromZero);
        if (percent != m_ShownPercent)
        {
            m_ShownPercent = percent;
            m_UpgradeProgress.Content = PercentLabel(percent);
        }
    }

    private static string PercentLabel(int i_Percent) =>
        i_Percent is >= 0 and <= 100 ? s_PercentLabels[i_Percent] : "%" + i_Percent.ToString(CultureInfo.InvariantCulture);

    /// <summary>The confetti fly in the room, under the screen: the shade lifts so they are seen round the card.</summary>
    private void playConfetti()
    {
        m_Dim.TweenFade(0f, Hud.TransitionFadeOut.Duration).SetEase(Hud.TransitionFadeOut.Easing).SetTarget(m_Dim);
        foreach (ParticleSystem confetti in m_Confetti)
        {
            confetti.Play();
        }
    }

    private void OnNoThanksButtonClick()
    {
        ResetButtonsState();
        m_CoinSender.Send(m_OnClaimFinished ??= onClaimFinished);
    }

    private void onRVButtonCallback(eRewardVideoCallResult i_Result)
    {
        // Other results leave the buttons as they are, so the player can try again or decline.
        if (i_Result == eRewardVideoCallResult.Success)
        {
            SetButtonsInteractivityOff(true);
        }
    }

    /// <summary>
    /// Does not close the screen; that is left to onClaimFinished, which was handed to the claim
    /// button separately.
    /// </summary>
    private void onRVClaimSuccess()
    {
        ResetButtonsState();
        playConfetti();
    }

    private void onRVClaimFailed() => SetButtonsInteractivityOn();

    private void onClaimFinished() => Scene.Tweens.DelayedCall(CloseDelay, m_Close ??= Close);

    private static void fade(CanvasGroup i_Group, float i_Alpha, DefaultTween i_Tween) =>
        i_Group.TweenAlpha(i_Alpha, i_Tween.Duration).SetEase(i_Tween.Easing);
}
