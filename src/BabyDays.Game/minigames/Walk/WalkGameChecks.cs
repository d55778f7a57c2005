using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the walk's group that keep every walk playable to its end.</summary>
internal static class WalkGameChecks
{
    public static void Check(WalkGameVariables i_Walk, ConfigChecks i_Checks)
    {
        i_Checks.Positive(i_Walk.MovementSpeed);
        i_Checks.Positive(i_Walk.HorizontalSpeed);
        i_Checks.Positive(i_Walk.RotationLerpSpeed);
        CheckSpeed(i_Walk, i_Checks);
        CheckEffectLimit(i_Walk, i_Checks);
    }

    /// <summary>
    /// A stroller that moves further in one physics step than a gate and itself are deep would
    /// pass through gates without touching them, and the finish could never drain the mood.
    /// </summary>
    private static void CheckSpeed(WalkGameVariables i_Walk, ConfigChecks i_Checks)
    {
        float fastest = i_Walk.MovementSpeed + StrollerTrigger.MaxMood / PlayerWalkController.MoodPerSpeed;
        float perStep = fastest * GameTime.DefaultFixedDeltaTime;
        i_Checks.Rule(perStep < WalkSceneBuilder.ThinnestOverlap, nameof(WalkGameVariables.MovementSpeed),
            $"at full mood the stroller moves {perStep:0.##} per physics step and would pass through gates {WalkSceneBuilder.ThinnestOverlap:0.##} deep (with the stroller); keep it below {WalkSceneBuilder.ThinnestOverlap / GameTime.DefaultFixedDeltaTime - StrollerTrigger.MaxMood / PlayerWalkController.MoodPerSpeed:0.#}");
    }

    /// <summary>
    /// Thresholds closer than one hit would be crossed several at a time but passed one per hit;
    /// a first threshold above the highest mood would never change the pose nor give comfort.
    /// </summary>
    private static void CheckEffectLimit(WalkGameVariables i_Walk, ConfigChecks i_Checks)
    {
        float interval = i_Walk.EffectLimit / StrollerTrigger.Thresholds;
        i_Checks.Rule(interval >= StrollerTrigger.MoodStep && interval <= StrollerTrigger.MaxMood, nameof(WalkGameVariables.EffectLimit),
            $"must lie between {StrollerTrigger.MoodStep * StrollerTrigger.Thresholds} and {StrollerTrigger.MaxMood * StrollerTrigger.Thresholds}, so each hit passes at most one threshold and the first one can be reached; got {i_Walk.EffectLimit}");
    }
}
