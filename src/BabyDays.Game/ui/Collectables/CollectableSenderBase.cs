using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// What both collectable senders share: splitting an amount into pooled icons, launching them one
/// after another to a counter, counting the landings and playing the landing haptics and chimes.
/// </summary>
public abstract class CollectableSenderBase : Behaviour
{
    protected RectTransform m_Rect = null!;
    protected Action? m_SendCompleteCallback;
    protected int m_CollectableAmount;
    protected int m_SentCollectableAmount;
    protected LandingHaptics m_LandingHaptics;

    /// <summary>A stream of coins ticks softly; the last one rings out a little louder.</summary>
    private const float k_LandingVolume = 0.3f;
    private const float k_LastLandingVolume = 0.7f;

    /// <summary>Icons land a few hundredths of a second apart; a chime each would be a drum roll.</summary>
    private const float k_ChimeSpacingSeconds = 0.2f;

    private double m_NextLandingChime;

    private int m_IconCount;
    private int m_LandedIconCount;
    private Action<CollectableUI> m_OnIconLanded = null!;

    public RectTransform Rect => m_Rect;

    private static AnimationData.HapticsData Haptics => GameConfig.Instance.HUD.AnimationData.Haptics;

    protected override void Awake()
    {
        m_Rect = SceneObject.RectTransform;
        m_OnIconLanded = onIconLanded;
    }

    /// <summary>Flies the amount to <paramref name="i_Target"/>; a later send replaces the callback and restarts the counts.</summary>
    protected void StartSend(eCollectableType i_CollectableType, RectTransform i_SpawnRect, CollectableContainer i_Target,
        AnimationData.SendAnimData i_AnimData, Action? i_CompleteCallback)
    {
        m_SendCompleteCallback = i_CompleteCallback;
        StartCoroutine(sendRoutine(i_CollectableType, i_SpawnRect, i_Target.MoveTarget, i_AnimData.Record));
    }

    /// <summary>Hook after each launch, with the sent total already counted.</summary>
    protected virtual void OnIconSent()
    {
    }

    private IEnumerator sendRoutine(eCollectableType i_CollectableType, RectTransform i_SpawnRect, RectTransform i_Target,
        AnimationData.SendAnimData.BaseAnimData i_Record)
    {
        int amount = m_CollectableAmount;
        int count = i_Record.IconCount(amount);
        m_IconCount = count;
        m_LandedIconCount = 0;
        m_SentCollectableAmount = 0;
        for (int i = 0; i < count; i++)
        {
            CollectableUI icon = PoolManager.Instance.Dequeue(ePoolType.CollectableUI)!.GetComponent<CollectableUI>()!;
            icon.Transform.SetParent(i_Target);
            icon.Value = amount / count + (i == count - 1 ? amount % count : 0);
            icon.Initialize(i_SpawnRect, i_CollectableType);
            icon.Send(i_Target, i_Record, m_OnIconLanded);
            m_SentCollectableAmount += icon.Value;
            OnIconSent();
            float delay = AnimationData.LaunchDelay(i_Record.DelayBetween, i_Record.DelayCurve, i, count);
            if (delay > 0f)
            {
                yield return new WaitForSeconds(delay);
            }
        }
    }

    // Completion is reported once, when the last icon of the send is down: icons carrying 0 of a
    // small amount must not finish the send early or finish it twice.
    private void onIconLanded(CollectableUI _)
    {
        m_LandedIconCount++;
        bool isComplete = m_LandedIconCount == m_IconCount;
        if (isComplete)
        {
            m_SendCompleteCallback?.Invoke();
        }
        playLandingHaptic(isComplete ? Haptics.CompleteHaptics : Haptics.ReceivedHaptics);
        playLandingChime(isComplete);
    }

    // A burst of icons is one soft patter rather than a chime per coin.
    private void playLandingChime(bool i_IsLast)
    {
        double now = Scene.Time.UnscaledTime;
        if (SoundManager.IsInstanceNull || (!i_IsLast && now < m_NextLandingChime))
        {
            return;
        }
        m_NextLandingChime = now + k_ChimeSpacingSeconds;
        SoundManager.Instance.PlaySFX(GameClips.CoinChime, i_IsLast ? k_LastLandingVolume : k_LandingVolume);
    }

    private void playLandingHaptic(HapticTypes i_Haptic) =>
        m_LandingHaptics.Play(i_Haptic, Haptics.IsPlayHapticsOnReceive, Haptics.HapticsCooldown, Scene.Time.UnscaledTime);
}
