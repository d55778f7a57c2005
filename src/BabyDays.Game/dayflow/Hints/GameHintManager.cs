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
    public CanvasGroup m_Base = null!;
    public Text m_HintText = null!;

    protected override void OnEnable()
    {
        fade(GameConfig.Instance.HUD.HintFadeOut, 0f);
        HUDManager.OnTransitionEnded += onTransitionEnded;
        LevelManager.OnMiniGameCompleted += onMiniGameCompleted;
        GameManagerBase.OnGameReset += onGameReset;
    }

    protected override void OnDisable()
    {
        HUDManager.OnTransitionEnded -= onTransitionEnded;
        LevelManager.OnMiniGameCompleted -= onMiniGameCompleted;
        GameManagerBase.OnGameReset -= onGameReset;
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
