using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>One haptic per game moment, and the gate that spaces them out.</summary>
public class HapticsVariablesEditor : HapticsVariablesEditorBase
{
    public HapticTypes m_MinigameCompleted;
    public HapticTypes m_ItemUnlocking;
    public HapticTypes m_ItemUnlocked;
    public HapticTypes m_DiaperPartCompleted;
    public HapticTypes m_DiaperPlaced;
    public HapticTypes m_Throw;
    public HapticTypes m_Basket;
    public HapticTypes m_FeedingLoop;
    public HapticTypes m_SleepLoop;
    public HapticTypes m_SingCorrectButton;
    public HapticTypes m_TickleLoop;
    public HapticTypes m_WalkGoodHit;
    public HapticTypes m_WalkBadHit;
    public HapticTypes m_ToyCollect;
    public HapticTypes m_PaintingLoop;
    public HapticTypes m_PiecePlaced;
    public HapticTypes m_ScrewRotating;
    public HapticTypes m_Pop;
    public HapticTypes m_SpinnerDragging;
    public HapticTypes m_ExpressionFixing;
    public HapticTypes m_ExpressionFixed;
    public float m_DelayBetweenHaptics = 0.1f;

    /// <summary>Open until the first haptic; from then on the gate opens again on the clock.</summary>
    public bool m_IsHapticReady = true;

    private const double k_TimeTolerance = 1e-5;

    private double m_GateReopensAt;

    public void PlayItemUnlocking() => PlayHaptic(m_ItemUnlocking);

    /// <summary>
    /// The level-up's buzz comes straight after the exchange's ticking haptics; the gate would drop
    /// it or not by the phase of the ticks, so it goes through, and the gate starts over from it.
    /// </summary>
    public void PlayItemUnlocked()
    {
        m_IsHapticReady = true;
        PlayHaptic(m_ItemUnlocked);
    }

    /// <summary>
    /// A won minigame's nudge often comes within a gate interval of its own loop haptic (the
    /// feeding's, in the very frame the milk runs out): like the level-up's, it goes through.
    /// </summary>
    public void PlayMinigameCompleted()
    {
        m_IsHapticReady = true;
        PlayHaptic(m_MinigameCompleted);
    }

    public void PlayDiaperPartCompleted() => PlayHaptic(m_DiaperPartCompleted);

    public void PlayDiaperPlaced() => PlayHaptic(m_DiaperPlaced);

    public void PlayThrow() => PlayHaptic(m_Throw);

    public void PlayBasket() => PlayHaptic(m_Basket);

    public void PlayFeedingLoop() => PlayHaptic(m_FeedingLoop);

    public void PlaySleepLoop() => PlayHaptic(m_SleepLoop);

    public void PlaySingCorrectButton() => PlayHaptic(m_SingCorrectButton);

    public void PlayTickleLoop() => PlayHaptic(m_TickleLoop);

    public void PlayWalkGoodHit() => PlayHaptic(m_WalkGoodHit);

    public void PlayWalkBadHit() => PlayHaptic(m_WalkBadHit);

    public void PlayToyCollect() => PlayHaptic(m_ToyCollect);

    public void PlayPaintingLoop() => PlayHaptic(m_PaintingLoop);

    public void PlayPiecePlaced() => PlayHaptic(m_PiecePlaced);

    public void PlayScrewRotating() => PlayHaptic(m_ScrewRotating);

    public void PlayPop() => PlayHaptic(m_Pop);

    public void PlaySpinnerDragging() => PlayHaptic(m_SpinnerDragging);

    public void PlayExpressionFixing() => PlayHaptic(m_ExpressionFixing);

    public void PlayExpressionFixed() => PlayHaptic(m_ExpressionFixed);

    /// <summary>Plays at most one haptic per gate interval; requests in between are dropped, not queued.</summary>
    public void PlayHaptic(HapticTypes i_Haptic)
    {
        double now = GameContext.Current.Scene.Time.UnscaledTime;
        // Frame times summed fall a hair short of the interval; that much counts as reached.
        if (!m_IsHapticReady && now < m_GateReopensAt - k_TimeTolerance)
        {
            return;
        }
        // Timed on the real clock rather than by a delayed call: loops play every gate interval,
        // so nothing may be allocated here, and a game reset killing tweens cannot leave it shut.
        m_IsHapticReady = false;
        m_GateReopensAt = now + m_DelayBetweenHaptics;
        HapticManager.Haptic(i_Haptic);
    }
}
