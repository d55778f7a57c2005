using BabyDays.Platform;

namespace BabyDays.Game;

/// <summary>Marks the diaper the thrower launches.</summary>
public class DiaperToThrow : Behaviour
{
}
