/*
 * Adds nothing to MiniGameBase, so all its behaviour is inherited.
 */
namespace BabyDays.Game;

public class CleaningGame : MiniGameBase
{
}
