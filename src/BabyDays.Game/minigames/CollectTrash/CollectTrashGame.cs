/*
 * A distinct minigame type whose whole behaviour comes from MiniGameBase.
 */
namespace BabyDays.Game;

public class CollectTrashGame : MiniGameBase
{
}
