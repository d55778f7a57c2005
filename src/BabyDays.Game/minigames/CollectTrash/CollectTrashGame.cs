using BabyDays.Game.DayFlow;

namespace BabyDays.Game.Minigames;

public class CollectTrashGame : MiniGameBase
{
}
