using BabyDays.Game.Frame;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>A flying legacy coin: it stores the coins it carries the moment it lands.</summary>
public class EarnCoinUI : EarnObjectUI
{
    public int CoinCost { get; private set; }

    public void SetCoinCost(int i_CoinCost) => CoinCost = i_CoinCost;

    protected override void OnAnimComplete()
    {
        StorageManager.Instance.CoinsAmount += CoinCost;
        PoolManager.Instance.Queue(ePoolType.CoinUI, SceneObject);
        base.OnAnimComplete();
    }
}
