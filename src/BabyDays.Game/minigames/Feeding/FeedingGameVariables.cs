using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>The feeding minigame's tunables; every value is authored in the configuration file.</summary>
public class FeedingGameVariables
{
    public ShakeTween IndicatorShakeTween = new();
    public DefaultTweenWithDelay BottleScaleUpTween = new();
    public DefaultTween BottleScaleDownTween = new();

    /// <summary>Bottle pitch in degrees at the left (x) and right (y) end of the bar.</summary>
    public Vector2 AngleLimits;

    /// <summary>How fast the green zone closes, in bar units per second, over the level number.</summary>
    public AnimationCurve GoodAreaCloseSpeed = new();

    /// <summary>Indicator speed to the right while the finger is down, bar units per second.</summary>
    public float InputLerpSpeed;

    /// <summary>Indicator speed to the left while the finger is up, and the rate the bottle follows its tilt.</summary>
    public float DefaultLerpSpeed;

    /// <summary>Rate at which the milk level approaches empty.</summary>
    public float DrinkSpeed;
}
