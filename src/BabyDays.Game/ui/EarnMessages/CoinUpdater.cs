using BabyDays.Game.Frame;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The live legacy coin counter: follows the stored coin balance.</summary>
public class CoinUpdater : CoinContainer
{
    public bool AutoPopAnimation = true;

    public virtual void CoinsChanged(int i_Value) => SetCoins(i_Value, AutoPopAnimation);

    // Both lists: the base raises coin changes in the legacy mode, the game's list in the
    // collectable mode, and only one of them is ever raised for one change.
    protected override void OnEnable()
    {
        StorageManagerBase.OnCoinsAmountChanged += CoinsChanged;
        StorageManager.OnCoinsAmountChanged += CoinsChanged;
        SetCoins(StorageManager.Instance.CoinsAmount, false);
    }

    protected override void OnDisable()
    {
        StorageManagerBase.OnCoinsAmountChanged -= CoinsChanged;
        StorageManager.OnCoinsAmountChanged -= CoinsChanged;
    }
}
