/*
 * Selects which EarnObjectUIAnimData record, linear or burst, a flight uses.
 */
namespace BabyDays.Game;

public enum eEarnObjectSpawnMode
{
    Linear = 0,
    Burst = 1,
}
