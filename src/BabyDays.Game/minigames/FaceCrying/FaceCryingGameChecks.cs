using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the crying face's group that keep both features mendable.</summary>
internal static class FaceCryingGameChecks
{
    public static void Check(FaceCryVariables i_Face, ConfigChecks i_Checks)
    {
        // At 0 or below an upward drag never raises the amount, and the face stays crying.
        i_Checks.Positive(i_Face.DragLerpSpeed);
        i_Checks.Seconds(i_Face.NextFacePositionDelay);
    }
}
