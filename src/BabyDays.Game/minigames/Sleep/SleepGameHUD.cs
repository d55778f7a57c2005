using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>The sleep screen: the mobile's gauge first, then, once the baby is soothed, the lullaby panel.</summary>
public class SleepGameHUD : MinigameScreenBase
{
    public const string MobileStageName = "Mobile Stage";
    public const string SingStageName = "Sing Stage";

    /// <summary>Real-time seconds between the gauge fading out and the lullaby fading in.</summary>
    public const float StageSwapDelay = 1f;

    public CanvasGroup m_MobileStage = null!;
    public CanvasGroup m_SingStage = null!;

    // Tween endings and the delayed stage swap, made once.
    private readonly SwitchEndings m_Switches = new();
    private Action? m_ShowSingStage;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnMobileStageCompleteHandler;

    protected override void SetRef()
    {
        base.SetRef();
        m_MobileStage = child(MobileStageName).GetComponent<CanvasGroup>()!;
        m_SingStage = child(SingStageName).GetComponent<CanvasGroup>()!;
    }

    /// <summary>The stage swap a reset cut short is dropped with the panels' fades, so the gauge always comes first.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Scene.Tweens.KillTarget(m_SingStage);
        Scene.Tweens.KillTarget(m_MobileStage);
        m_SingStage.Alpha = 0f;
        m_SingStage.SceneObject.SetActive(false);
        fadePanel(1f, m_MobileStage, true);
        SleepGame.OnMobileStageComplete += m_OnMobileStageCompleteHandler ??= onMobileStageComplete;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SleepGame.OnMobileStageComplete -= m_OnMobileStageCompleteHandler;
    }

    private void onMobileStageComplete()
    {
        fadePanel(0f, m_MobileStage, false);
        Scene.Tweens.DelayedCall(StageSwapDelay, m_ShowSingStage ??= showSingStage).SetTarget(m_SingStage);
    }

    private void showSingStage() => fadePanel(1f, m_SingStage, true);

    private void fadePanel(float i_Alpha, CanvasGroup i_Panel, bool i_IsActive)
    {
        if (i_IsActive)
        {
            i_Panel.SceneObject.SetActive(true);
            i_Panel.Alpha = 0f;
        }
        DefaultTween fade = GameConfig.Instance.GamePlay.DefaultColorChangeTween;
        i_Panel.TweenAlpha(i_Alpha, fade.Duration).SetEase(fade.Easing).SetTarget(i_Panel)
            .OnComplete(m_Switches.For(i_Panel.SceneObject, i_IsActive));
    }

    private SceneObject child(string i_Name) =>
        Transform.FindDeepChild(i_Name)?.SceneObject ?? throw new InvalidOperationException($"the sleep screen has no '{i_Name}'");
}
