using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Marks the diaper the thrower launches.</summary>
public class DiaperToThrow : Behaviour
{
}
