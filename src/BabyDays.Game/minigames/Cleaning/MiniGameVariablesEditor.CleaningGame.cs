/*
 * Holds the cleaning minigame's settings, starting from a default-constructed
 * CleaningGameVariables.
 */
using BabyDays.Game.Minigames;

namespace BabyDays.Game.Frame;

public partial class MiniGameVariablesEditor
{
    public CleaningGameVariables CleaningGame = new();
}
