using BabyDays.Game.Frame;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the feeding group that keep every feeding finishable.</summary>
internal static class FeedingGameChecks
{
    // Levels past this all play alike in practice; it keeps the curve scan short for far-out keys.
    private const int k_LastLevelScanned = 1000;

    // The drinking runs in frames, so it may take one frame longer than the smooth decay says.
    private const float k_FrameAllowance = 0.1f;

    public static void Check(FeedingGameVariables i_Feeding, ConfigChecks i_Checks)
    {
        i_Checks.Group(nameof(FeedingGameVariables.IndicatorShakeTween)).Tween(i_Feeding.IndicatorShakeTween.Tween);
        i_Checks.DelayedTween(i_Feeding.BottleScaleUpTween);
        i_Checks.Tween(i_Feeding.BottleScaleDownTween);
        i_Checks.Positive(i_Feeding.InputLerpSpeed);
        i_Checks.Positive(i_Feeding.DefaultLerpSpeed);
        i_Checks.Positive(i_Feeding.DrinkSpeed);
        CheckCloseSpeed(i_Feeding, i_Checks);
    }

    /// <summary>
    /// The zone only closes while the baby drinks, so it closes for as long as the milk takes to
    /// run down to a tenth. A zone shut before that would leave the baby crying for good.
    /// </summary>
    private static void CheckCloseSpeed(FeedingGameVariables i_Feeding, ConfigChecks i_Checks)
    {
        (int level, float speed) = FastestLevel(i_Feeding.GoodAreaCloseSpeed);
        (int slowest, float lowest) = SlowestLevel(i_Feeding.GoodAreaCloseSpeed);
        string field = nameof(FeedingGameVariables.GoodAreaCloseSpeed);
        i_Checks.Rule(lowest >= 0f, field, $"the zone cannot widen: the speed must not be negative, got {lowest} at level {slowest}");
        float drinkingSeconds = MathF.Log(10f) / i_Feeding.DrinkSpeed + k_FrameAllowance;
        float closed = speed * drinkingSeconds;
        i_Checks.Rule(closed < FeedHudSceneBuilder.GreenAreaWidth, field,
            $"the green zone ({FeedHudSceneBuilder.GreenAreaWidth} wide) must outlast the milk: at level {level} it closes by {closed:0.#} over the {drinkingSeconds:0.##} s of drinking at DrinkSpeed {i_Feeding.DrinkSpeed}");
    }

    private static (int Level, float Speed) FastestLevel(AnimationCurve i_Curve) => Extreme(i_Curve, 1f);

    private static (int Level, float Speed) SlowestLevel(AnimationCurve i_Curve) => Extreme(i_Curve, -1f);

    /// <summary>Levels are whole numbers from 1, and past the last key the curve holds, so those are all the speeds a day can see.</summary>
    private static (int Level, float Speed) Extreme(AnimationCurve i_Curve, float i_Sign)
    {
        int last = Math.Clamp((int)MathF.Ceiling(i_Curve.EndTime), 1, k_LastLevelScanned);
        (int Level, float Speed) best = (1, i_Curve.EvaluateCurve(1f));
        for (int level = 2; level <= last; level++)
        {
            float speed = i_Curve.EvaluateCurve(level);
            if (speed * i_Sign > best.Speed * i_Sign)
            {
                best = (level, speed);
            }
        }
        return best;
    }
}
