using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The tickle group's limit: a meter that is already full, or can never fill, would leave no game.</summary>
internal static class TickleGameChecks
{
    public static void Check(TickleGameVariables i_Tickle, ConfigChecks i_Checks) => i_Checks.PositiveCurve(i_Tickle.TargetTickleAmount);
}
