/*
 * A distinct screen type whose whole behaviour comes from MinigameScreenBase.
 */
namespace BabyDays.Game;

public class TrashCollectHUD : MinigameScreenBase
{
}
