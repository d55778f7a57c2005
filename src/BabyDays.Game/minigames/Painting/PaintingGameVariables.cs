using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The painting's tunables; every value is authored in the configuration file.</summary>
public class PaintingGameVariables
{
    /// <summary>Share of the shape to cover in the requested colour, above 0 and at most 1.</summary>
    public float CompleteRate;

    /// <summary>Lifting the brush tip off the board when the finger is lifted.</summary>
    public DefaultTween MoveUp = new();

    /// <summary>The bubble's pop-in; its delay is the wait before the request shows.</summary>
    public DefaultTweenWithDelay RequestBubbleAppear = new();

    /// <summary>Seconds from the fill to the next stage.</summary>
    public float DelayToComplete;
}
