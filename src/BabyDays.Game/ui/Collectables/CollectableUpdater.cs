using System.Collections;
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

    private Coroutine? m_ReceiveRoutine;

    private AnimationData.ReceiveAnimData ReceiveData =>
        m_IsOverrideAnimData && m_OverrideAnimData is not null ? m_OverrideAnimData : GameConfig.Instance.HUD.AnimationData.Receive(m_ReceiverType);

    protected override void OnEnable()
    {
        StorageManagerBase.OnCollectableAmountChanged += onCollectableAmountChanged;
        SetCollectableValue(StorageManager.Instance.GetCollectable(m_CollectableType), false);
    }

    protected override void OnDisable() => StorageManagerBase.OnCollectableAmountChanged -= onCollectableAmountChanged;

    private void onCollectableAmountChanged(eCollectableType i_CollectableType, int i_EarnAmount, int i_ResultAmount)
    {
        if (i_CollectableType != m_CollectableType)
        {
            return;
        }
        AnimationData.ReceiveAnimData data = ReceiveData;
        SetCollectableValue(i_ResultAmount, data.IsPunchIconScale);
        int shown = data.Shown(i_EarnAmount);
        StopCoroutine(m_ReceiveRoutine);
        m_ReceiveRoutine = null;
        if (shown != 0)
        {
            m_ReceiveRoutine = StartCoroutine(receiveRoutine(shown > 0 ? data.IncreaseAnimMode : data.DecreaseAnimMode, Math.Abs(shown)));
        }
    }

    private IEnumerator receiveRoutine(AnimationData.ReceiveAnimData.BurstAnimData i_Record, int i_Amount)
    {
        int count = i_Record.IconCount(i_Amount);
        for (int i = 0; i < count; i++)
        {
            CollectableUI icon = PoolManager.Instance.Dequeue(ePoolType.CollectableUI)!.GetComponent<CollectableUI>()!;
            icon.Transform.SetParent(m_MoveTarget);
            icon.Initialize(m_MoveTarget, m_CollectableType);
            icon.Receive(i_Record);
            float delay = AnimationData.LaunchDelay(i_Record.DelayBetween, i_Record.DelayCurve, i, count);
            if (delay > 0f)
            {
                yield return new WaitForSeconds(delay);
            }
        }
    }
}
