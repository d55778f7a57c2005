using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the painting group that keep every painting finishable.</summary>
internal static class PaintingGameChecks
{
    public static void Check(PaintingGameVariables i_Painting, ConfigChecks i_Checks)
    {
        // At 0 the shape would count as painted before the first stroke; above 1 never.
        i_Checks.Rule(i_Painting.CompleteRate is > 0f and <= 1f, nameof(PaintingGameVariables.CompleteRate),
            $"must be above 0 and at most 1, got {i_Painting.CompleteRate}");
        i_Checks.Tween(i_Painting.MoveUp);
        i_Checks.DelayedTween(i_Painting.RequestBubbleAppear);
        i_Checks.Seconds(i_Painting.DelayToComplete);
    }
}
