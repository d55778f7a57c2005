/*
 * Animation choice that CollectableManager hands to an earn message with its amount.
 */
namespace BabyDays.Game;

public enum eCollectableEarnMessageAnimType
{
    Default = 0,
}
