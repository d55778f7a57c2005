using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the toy repair group that keep every screw drivable and the stage finishable.</summary>
internal static class FixToysGameChecks
{
    public static void Check(FixToysVariables i_FixToys, ConfigChecks i_Checks)
    {
        i_Checks.Tween(i_FixToys.LiftTween);
        i_Checks.Seconds(i_FixToys.StageCompleteDelay);
        i_Checks.Tween(i_FixToys.PieceMovementTween);
        i_Checks.Tween(i_FixToys.PieceRotationTween);
        // A screw that does not sink can never be driven in, and the toy never mended.
        i_Checks.Positive(i_FixToys.ScrewPlacementSpeed);
        i_Checks.NotNegative(i_FixToys.ScrewRotationSpeed);
        i_Checks.NotNegative(i_FixToys.RotateSpeed);
    }
}
