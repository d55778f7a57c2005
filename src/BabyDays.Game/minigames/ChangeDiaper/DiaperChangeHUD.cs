using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>The diaper change's screen: a hand for each step, moving the way to drag.</summary>
public class DiaperChangeHUD : MinigameScreenBase
{
    // The third opening flap sends the old diaper away; no hand shows until the new one is in.
    private const int k_OpeningSteps = 3;

    /// <summary>Opening right, left and middle, then closing in the same order.</summary>
    public List<AnchorMover> m_HandHints = [];

    private int m_ActiveHandIndex;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnDiaperBoneRotatedHandler;
    private Action<Transform>? m_OnDiaperChangeStartedHandler;
    private Action<bool>? m_OnDiaperChangingHandler;

    // Each hand's "switch off" at the end of its shrink, made on its first hiding.
    private Action?[] m_PutAwayHand = [];

    public int ActiveHandIndex => m_ActiveHandIndex;

    // The diaper change starts the day without a cover transition, so nothing else would open this screen.
    protected override void OnEnable()
    {
        base.OnEnable();
        m_ActiveHandIndex = 0;
        showActiveHand();
        DiaperChangeGame.OnDiaperChanging += m_OnDiaperChangingHandler ??= onDiaperChanging;
        DiaperChangeGame.OnDiaperBoneRotated += m_OnDiaperBoneRotatedHandler ??= onDiaperBoneRotated;
        DiaperChangeGame.OnDiaperChangeStarted += m_OnDiaperChangeStartedHandler ??= onDiaperChangeStarted;
        OpenScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DiaperChangeGame.OnDiaperChanging -= m_OnDiaperChangingHandler;
        DiaperChangeGame.OnDiaperBoneRotated -= m_OnDiaperBoneRotatedHandler;
        DiaperChangeGame.OnDiaperChangeStarted -= m_OnDiaperChangeStartedHandler;
    }

    private void onDiaperBoneRotated()
    {
        m_ActiveHandIndex++;
        if (m_ActiveHandIndex != k_OpeningSteps)
        {
            showActiveHand();
        }
    }

    private void onDiaperChanging(bool i_IsEnding)
    {
        if (i_IsEnding)
        {
            showActiveHand();
        }
        else
        {
            hideHand(k_OpeningSteps - 1);
        }
    }

    private void onDiaperChangeStarted(Transform i_DiaperPosition)
    {
    }

    private void showActiveHand()
    {
        for (int i = 0; i < m_HandHints.Count; i++)
        {
            if (i == m_ActiveHandIndex)
            {
                showHand(m_HandHints[i]);
            }
            else
            {
                hideHand(i);
            }
        }
    }

    /// <summary>A hand shrunk away earlier (the day before, say) comes back at full size.</summary>
    private void showHand(AnchorMover i_Hand)
    {
        Scene.Tweens.KillTarget(i_Hand.Transform);
        i_Hand.Transform.LocalScale = System.Numerics.Vector3.One;
        i_Hand.SceneObject.SetActive(true);
        i_Hand.StartAnimation();
    }

    private void hideHand(int i_Index)
    {
        AnchorMover hand = m_HandHints[i_Index];
        if (!hand.SceneObject.ActiveSelf)
        {
            return;
        }
        if (m_PutAwayHand.Length != m_HandHints.Count)
        {
            m_PutAwayHand = new Action?[m_HandHints.Count];
        }
        DefaultTween disappear = GameConfig.Instance.GamePlay.DefaultDisappearTween;
        hand.Transform.TweenScale(0f, disappear.Duration).SetEase(disappear.Easing)
            .OnComplete(m_PutAwayHand[i_Index] ??= putAway(hand));
    }

    // Apart from hideHand, whose every call would otherwise make the closure's captured state.
    private static Action putAway(AnchorMover i_Hand) => () => i_Hand.SceneObject.SetActive(false);
}
