using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the tidying group that keep every toy visible, pickable and the stage finishable.</summary>
internal static class CleaningGameChecks
{
    public static void Check(CleaningGameVariables i_Cleaning, ConfigChecks i_Checks)
    {
        // A toy at scale 0 cannot be seen or touched, so it could never be put away.
        i_Checks.Positive(i_Cleaning.TargetScale);
        i_Checks.Positive(i_Cleaning.InitialScale);
        i_Checks.DelayedTween(i_Cleaning.ScaleUpTweenOnStart);
        i_Checks.DelayedTween(i_Cleaning.ScaleDownTweenOnStart);
        i_Checks.Seconds(i_Cleaning.DelayToResetToy);
        i_Checks.Seconds(i_Cleaning.ResetJumpDuration);
        i_Checks.NotNegative(i_Cleaning.ResetJumpStrength);
        i_Checks.DelayedTween(i_Cleaning.FirstMovementTween);
        i_Checks.Tween(i_Cleaning.SecondMovementTween);
    }
}
