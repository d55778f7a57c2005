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

    private int m_LandedIconCount;
    private Action<CollectableUI> m_OnIconLanded = null!;

    // The send under way: what flies where, and the launches still to come.
    private eCollectableType m_SendType;
    private RectTransform m_SpawnRect = null!;
    private RectTransform m_SendTarget = null!;
    private AnimationData.SendAnimData.BaseAnimData m_SendRecord = null!;
    private int m_SendAmount;
    private IconLaunches m_Launches;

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
        m_SendType = i_CollectableType;
        m_SpawnRect = i_SpawnRect;
        m_SendTarget = i_Target.MoveTarget;
        m_SendRecord = i_AnimData.Record;
        m_SendAmount = m_CollectableAmount;
        m_Launches.Begin(m_SendRecord.IconCount(m_SendAmount));
        m_LandedIconCount = 0;
        m_SentCollectableAmount = 0;
        launchDueIcons();
    }

    protected override void Update() => launchDueIcons();

    protected override void OnDisable() => m_Launches.Stop();

    /// <summary>Hook after each launch, with the sent total already counted.</summary>
    protected virtual void OnIconSent()
    {
    }

    /// <summary>Sends the icons due now; the last carries what the even split leaves over.</summary>
    private void launchDueIcons()
    {
        double now = Scene.Time.Time;
        int count = m_Launches.Count;
        while (m_Launches.TryTakeDue(now, out int index))
        {
            CollectableUI icon = PoolManager.Instance.Dequeue(ePoolType.CollectableUI)!.GetComponent<CollectableUI>()!;
            icon.Transform.SetParent(m_SendTarget);
            icon.Value = m_SendAmount / count + (index == count - 1 ? m_SendAmount % count : 0);
            icon.Initialize(m_SpawnRect, m_SendType);
            icon.Send(m_SendTarget, m_SendRecord, m_OnIconLanded);
            m_SentCollectableAmount += icon.Value;
            OnIconSent();
            m_Launches.WaitAfter(AnimationData.LaunchDelay(m_SendRecord.DelayBetween, m_SendRecord.DelayCurve, index, count), now);
        }
    }

    // Completion is reported once, when the last icon of the send is down: icons carrying 0 of a
    // small amount must not finish the send early or finish it twice.
    private void onIconLanded(CollectableUI _)
    {
        m_LandedIconCount++;
        bool isComplete = m_LandedIconCount == m_Launches.Count;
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
