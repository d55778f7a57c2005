using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// The one-line instruction of a minigame: shown once its cover transition has ended, hidden when
/// it is completed. A minigame entered without a transition shows none.
/// </summary>
public class GameHintManager : Behaviour
{
    private const float k_PulseGrowth = 0.12f;
    private const float k_PulseSeconds = 0.45f;

    public CanvasGroup m_Base = null!;
    public Text m_HintText = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;
    private LevelManager.MiniGameEvent? m_OnMiniGameCompletedHandler;
    private Action? m_OnTransitionEndedHandler;

    protected override void OnEnable()
    {
        fade(GameConfig.Instance.HUD.HintFadeOut, 0f);
        HUDManager.OnTransitionEnded += m_OnTransitionEndedHandler ??= onTransitionEnded;
        LevelManager.OnMiniGameCompleted += m_OnMiniGameCompletedHandler ??= onMiniGameCompleted;
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
    }

    protected override void OnDisable()
    {
        HUDManager.OnTransitionEnded -= m_OnTransitionEndedHandler;
        LevelManager.OnMiniGameCompleted -= m_OnMiniGameCompletedHandler;
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
    }

    /// <summary>A quick swell of the hint, to send the eye back to it (after a miss, say).</summary>
    public void Pulse()
    {
        Transform panel = m_Base.Transform;
        Scene.Tweens.KillTarget(panel);
        panel.LocalScale = Vector3.One;
        panel.PunchScale(new Vector3(k_PulseGrowth), k_PulseSeconds, vibrato: 2);
    }

    private void onTransitionEnded()
    {
        if (GameConfig.Instance.MiniGames.MiniGameCommon.TryGetValue(LevelManager.Instance.ActiveMiniGame, out MiniGameCommonVariables? common) && common.HasHint)
        {
            m_HintText.Content = common.Hint;
            fade(GameConfig.Instance.HUD.HintFadeIn, 1f);
        }
    }

    private void onMiniGameCompleted(eMiniGames i_MiniGame) => fade(GameConfig.Instance.HUD.HintFadeOut, 0f);

    // A reset kills a fade in flight; without this a hint could stay over the next day's welcome.
    private void onGameReset() => m_Base.Alpha = 0f;

    private void fade(DefaultTween i_Tween, float i_Alpha)
    {
        Scene.Tweens.KillTarget(this);
        m_Base.TweenAlpha(i_Alpha, i_Tween.Duration).SetEase(i_Tween.Easing).SetTarget(this);
    }
}
