using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game;

/// <summary>
/// Stand-in until the coin flights exist: pays the whole amount at once and reports the landing
/// straight away.
/// </summary>
public class CollectableSender : Behaviour
{
    public eCollectableType m_CollectableType = eCollectableType.Coin;

    private int m_Amount;

    public void Set(int i_Amount) => m_Amount = i_Amount;

    public void Send(Action? i_OnComplete)
    {
        StorageManager.Instance.AddCollectable(m_CollectableType, m_Amount);
        i_OnComplete?.Invoke();
    }
}
