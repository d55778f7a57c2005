/*
 * Tags a coin send with one of four fixed numeric values.
 */
namespace BabyDays.Game.UI;

public enum eCoinSenderType
{
    Default = 0,
    LevelComplete_Claim = 1,
    LevelComplete_NoThanks = 2,
    Override = 3,
}
