using BabyDays.Game.Frame;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The live legacy coin counter: follows the stored coin balance.</summary>
public class CoinUpdater : CoinContainer
{
    public bool AutoPopAnimation = true;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private StorageManagerBase.CoinsAmountChangedEvent? m_CoinsChangedHandler;

    public virtual void CoinsChanged(int i_Value) => SetCoins(i_Value, AutoPopAnimation);

    // Both lists: the base raises coin changes in the legacy mode, the game's list in the
    // collectable mode, and only one of them is ever raised for one change.
    protected override void OnEnable()
    {
        StorageManagerBase.OnCoinsAmountChanged += m_CoinsChangedHandler ??= CoinsChanged;
        StorageManager.OnCoinsAmountChanged += m_CoinsChangedHandler ??= CoinsChanged;
        SetCoins(StorageManager.Instance.CoinsAmount, false);
    }

    protected override void OnDisable()
    {
        StorageManagerBase.OnCoinsAmountChanged -= m_CoinsChangedHandler;
        StorageManager.OnCoinsAmountChanged -= m_CoinsChangedHandler;
    }
}
