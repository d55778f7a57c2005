/*
 * Selects the configured burst data of a CollectableUpdater that has no override.
 */
namespace BabyDays.Game;

public enum eCollectableReceiveAnimType
{
    Default = 0,
}
