/*
 * Keys the pools; each name also names its type's holder.
 */
namespace BabyDays.Game;

public enum ePoolType
{
    CoinUI = 0,
    CollectableUI = 1,
    CollectableEarnMessage = 2,
}
