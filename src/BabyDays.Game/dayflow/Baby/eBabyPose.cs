namespace BabyDays.Game.DayFlow;

/// <summary>How a baby is built into the room: on its back (the changing table, the crib) or sitting (the high chair).</summary>
public enum eBabyPose
{
    LyingOnBack = 0,
    Sitting = 1,
}
