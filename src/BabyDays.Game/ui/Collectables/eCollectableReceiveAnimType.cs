/*
 * Selects a counter's receive animation in the HUD configuration, unless overridden.
 */
namespace BabyDays.Game.UI;

public enum eCollectableReceiveAnimType
{
    Default = 0,
}
