using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The trash minigame's tunables; every value is authored in the configuration file.</summary>
public class CollectTrashVariables
{
    /// <summary>Seconds from a launch to the next piece in the hand: long enough to see where it lands.</summary>
    public float DelayToNextTrashThrow;

    /// <summary>How much bigger a piece grows in its pop at the start.</summary>
    public float TargetScale;

    public DefaultTweenWithDelay ScaleUpTweenOnStart = new();
    public DefaultTweenWithDelay ScaleDownTweenOnStart = new();
}
