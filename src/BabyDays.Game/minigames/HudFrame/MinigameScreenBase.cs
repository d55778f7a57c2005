using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>A minigame's own screen: fades in when the cover transition ends, fades out and switches off when the minigame ends.</summary>
public abstract class MinigameScreenBase : Behaviour
{
    public CanvasGroup m_Base = null!;

    /// <summary>Set by a screen that opens itself rather than at the end of the transition.</summary>
    public bool m_OverrideOpening;

    // Made once: every minigame's screen opens and closes each time it is played.
    private Action? m_SwitchOff;
    private Action? m_OnTransitionEnded;

    public void CloseScreen() => fade(GameConfig.Instance.HUD.MinigameScreenFadeOut, 0f).OnComplete(m_SwitchOff ??= switchOff);

    /// <summary>
    /// Switches the screen on for its minigame. A fade-out still running from the last time is
    /// stopped, or its end would switch the screen off again under the new minigame.
    /// </summary>
    public void ShowScreen()
    {
        Scene.Tweens.KillTarget(this);
        SceneObject.SetActive(true);
    }

    protected void OpenScreen()
    {
        m_Base.Alpha = 0f;
        fade(GameConfig.Instance.HUD.MinigameScreenFadeIn, 1f);
    }

    /// <summary>Run by the scene builder, as the screen is authored.</summary>
    internal void SetRefs() => SetRef();

    protected virtual void SetRef() => m_Base = SceneObject.GetComponentInChildren<CanvasGroup>(true)!;

    protected override void OnEnable() => HUDManager.OnTransitionEnded += m_OnTransitionEnded ??= onTransitionEnded;

    protected override void OnDisable() => HUDManager.OnTransitionEnded -= m_OnTransitionEnded;

    private void switchOff() => SceneObject.SetActive(false);

    private void onTransitionEnded()
    {
        if (!m_OverrideOpening)
        {
            OpenScreen();
        }
    }

    private Tween fade(DefaultTween i_Tween, float i_Alpha)
    {
        Scene.Tweens.KillTarget(this);
        return m_Base.TweenAlpha(i_Alpha, i_Tween.Duration).SetEase(i_Tween.Easing).SetTarget(this);
    }
}
