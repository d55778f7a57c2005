/*
 * Selects one of two spawn modes; an unset field means Linear.
 */
namespace BabyDays.Game.UI;

public enum eEarnObjectSpawnMode
{
    Linear = 0,
    Burst = 1,
}
