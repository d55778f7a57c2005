/*
 * Adds nothing to MinigameScreenBase, so all its behaviour is inherited.
 */
namespace BabyDays.Game;

public class CleaningGameHUD : MinigameScreenBase
{
}
