/*
 * Selects the flight data a collectable send takes from the HUD configuration.
 */
namespace BabyDays.Game.UI;

public enum eCollectableSendAnimType
{
    Default = 0,
    Level_Complete_Claim = 1,
    Level_Complete_No_Thanks = 2,
}
