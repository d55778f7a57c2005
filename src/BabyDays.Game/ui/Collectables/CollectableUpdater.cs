/*
 * Keeps one collectable's label in step with the stored amount and throws pooled icons out of the
 * counter when that amount changes. Enabling subscribes to the storage event and shows the current
 * amount; disabling unsubscribes and ends the run of launches. A change of the matching type
 * updates the label, picks the increase or decrease burst and begins a run in m_Launches, which
 * Update then steps until its icons are out. m_Burst is set before a run begins, because each
 * launch reads it.
 */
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

    private AnimationData.ReceiveAnimData.BurstAnimData? m_Burst;
    private IconLaunches m_Launches;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private StorageManagerBase.CollectableAmountChangedEvent? m_OnCollectableAmountChangedHandler;

    /// <summary>
    /// The override counts only when its flag is set and data is present; otherwise the HUD
    /// configuration's entry for m_ReceiverType is used.
    /// </summary>
    private AnimationData.ReceiveAnimData ReceiveData =>
        m_IsOverrideAnimData && m_OverrideAnimData is not null ? m_OverrideAnimData : GameConfig.Instance.HUD.AnimationData.Receive(m_ReceiverType);

    protected override void OnEnable()
    {
        StorageManagerBase.OnCollectableAmountChanged += m_OnCollectableAmountChangedHandler ??= onCollectableAmountChanged;
        // Changes made while the counter was off raised nothing here, so the amount is read again,
        // without a punch.
        SetCollectableValue(StorageManager.Instance.GetCollectable(m_CollectableType), false);
    }

    protected override void OnDisable()
    {
        StorageManagerBase.OnCollectableAmountChanged -= m_OnCollectableAmountChangedHandler;
        m_Launches.Stop();
    }

    protected override void Update() => launchDueIcons();

    private void onCollectableAmountChanged(eCollectableType i_CollectableType, int i_EarnAmount, int i_ResultAmount)
    {
        if (i_CollectableType != m_CollectableType)
        {
            return;
        }
        AnimationData.ReceiveAnimData data = ReceiveData;
        SetCollectableValue(i_ResultAmount, data.IsPunchIconScale);
        int shown = data.Shown(i_EarnAmount);
        // A newer change drops the icons the previous run had not sent yet, even when the new one
        // shows none.
        m_Launches.Stop();
        if (shown != 0)
        {
            m_Burst = shown > 0 ? data.IncreaseAnimMode : data.DecreaseAnimMode;
            m_Launches.Begin(m_Burst.IconCount(Math.Abs(shown)));
            // Begin clears the wait, so the first icon leaves in this call and not at the next
            // Update.
            launchDueIcons();
        }
    }

    /// <summary>Bursts icons out of the counter, one after another.</summary>
    private void launchDueIcons()
    {
        double now = Scene.Time.Time;
        // An icon with no delay lets the next one out in the same pass. A positive delay counts
        // from now, so a late frame sends one icon and does not catch up: with 0.1 s waits, a 0.5
        // s frame still sends one.
        while (m_Launches.TryTakeDue(now, out int index))
        {
            CollectableUI icon = PoolManager.Instance.Dequeue(ePoolType.CollectableUI)!.GetComponent<CollectableUI>()!;
            icon.Transform.SetParent(m_MoveTarget);
            // Parent and reset come before Receive, whose move is relative to the position set
            // here.
            icon.Initialize(m_MoveTarget, m_CollectableType);
            icon.Receive(m_Burst!);
            m_Launches.WaitAfter(AnimationData.LaunchDelay(m_Burst!.DelayBetween, m_Burst.DelayCurve, index, m_Launches.Count), now);
        }
    }
}
