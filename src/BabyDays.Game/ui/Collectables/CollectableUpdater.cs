using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The live counter of one collectable: follows the stored amount and bursts icons around itself on a change.</summary>
public class CollectableUpdater : CollectableContainer
{
    public eCollectableType m_CollectableType;
    public eCollectableReceiveAnimType m_ReceiverType;
    public bool m_IsOverrideAnimData;
    public AnimationData.ReceiveAnimData? m_OverrideAnimData;

    // The burst of icons under way: its record, how many icons and how many are out, and when the
    // wait before the next one began. Kept here rather than in a routine, so a burst makes nothing.
    private AnimationData.ReceiveAnimData.BurstAnimData? m_Burst;
    private int m_BurstCount;
    private int m_BurstLaunched;
    private float m_BurstDelay;
    private double m_BurstWaitStarted;

    private AnimationData.ReceiveAnimData ReceiveData =>
        m_IsOverrideAnimData && m_OverrideAnimData is not null ? m_OverrideAnimData : GameConfig.Instance.HUD.AnimationData.Receive(m_ReceiverType);

    protected override void OnEnable()
    {
        StorageManagerBase.OnCollectableAmountChanged += onCollectableAmountChanged;
        SetCollectableValue(StorageManager.Instance.GetCollectable(m_CollectableType), false);
    }

    protected override void OnDisable()
    {
        StorageManagerBase.OnCollectableAmountChanged -= onCollectableAmountChanged;
        m_Burst = null;
    }

    protected override void Update()
    {
        base.Update();
        if (m_Burst is not null && Scene.Time.Time - m_BurstWaitStarted >= m_BurstDelay - 1e-6)
        {
            launchIcons();
        }
    }

    private void onCollectableAmountChanged(eCollectableType i_CollectableType, int i_EarnAmount, int i_ResultAmount)
    {
        if (i_CollectableType != m_CollectableType)
        {
            return;
        }
        AnimationData.ReceiveAnimData data = ReceiveData;
        SetCollectableValue(i_ResultAmount, data.IsPunchIconScale);
        int shown = data.Shown(i_EarnAmount);
        m_Burst = null;
        if (shown != 0)
        {
            m_Burst = shown > 0 ? data.IncreaseAnimMode : data.DecreaseAnimMode;
            m_BurstCount = m_Burst.IconCount(Math.Abs(shown));
            m_BurstLaunched = 0;
            launchIcons();
        }
    }

    /// <summary>Sends icons out until one asks for a wait before the next, or the last is out.</summary>
    private void launchIcons()
    {
        AnimationData.ReceiveAnimData.BurstAnimData burst = m_Burst!;
        while (m_BurstLaunched < m_BurstCount)
        {
            CollectableUI icon = PoolManager.Instance.Dequeue(ePoolType.CollectableUI)!.GetComponent<CollectableUI>()!;
            icon.Transform.SetParent(m_MoveTarget);
            icon.Initialize(m_MoveTarget, m_CollectableType);
            icon.Receive(burst);
            float delay = AnimationData.LaunchDelay(burst.DelayBetween, burst.DelayCurve, m_BurstLaunched, m_BurstCount);
            m_BurstLaunched++;
            if (delay > 0f)
            {
                m_BurstDelay = delay;
                m_BurstWaitStarted = Scene.Time.Time;
                return;
            }
        }
        m_Burst = null;
    }
}
