/*
 * Names the kinds of collectable; Coin is 0, so an unset value reads as Coin.
 */
namespace BabyDays.Game.Frame;

public enum eCollectableType
{
    Coin = 0,
}
