/*
 * Selects which earn message animation is read from the HUD configuration.
 */
namespace BabyDays.Game.UI;

public enum eCollectableEarnMessageAnimType
{
    Default = 0,
}
