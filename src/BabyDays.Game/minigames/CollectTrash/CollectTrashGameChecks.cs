using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the trash group.</summary>
internal static class CollectTrashGameChecks
{
    public static void Check(CollectTrashVariables i_Trash, ConfigChecks i_Checks)
    {
        i_Checks.Seconds(i_Trash.DelayToNextTrashThrow);
        // A piece popped to nothing or turned inside out is not one a player can see to tap.
        i_Checks.Positive(i_Trash.TargetScale);
        i_Checks.DelayedTween(i_Trash.ScaleUpTweenOnStart);
        i_Checks.DelayedTween(i_Trash.ScaleDownTweenOnStart);
    }
}
