using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the diaper change's group.</summary>
internal static class DiaperChangeGameChecks
{
    public static void Check(MiniGameVariablesEditor.DiaperChangeGameVariables i_Diaper, ConfigChecks i_Checks)
    {
        i_Checks.Seconds(i_Diaper.DelayToCompleteAfterDiaperChange);
        i_Checks.Seconds(i_Diaper.DelayToCompleteAfterThrow);
        i_Checks.Seconds(i_Diaper.DelayToCompleteAfterBasket);
        // A flap with no target would finish on the first touch; one with no sensitivity could never turn.
        i_Checks.Positive(i_Diaper.TargetDrag);
        i_Checks.Positive(i_Diaper.DragSensitivity);
        i_Checks.DelayedTween(i_Diaper.DiaperTakeoutTween);
        i_Checks.DelayedTween(i_Diaper.DiaperPlaceTween);
    }
}
