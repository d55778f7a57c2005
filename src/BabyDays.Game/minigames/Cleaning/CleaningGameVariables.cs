using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The tidying minigame's tunables; every value is authored in the configuration file.</summary>
public class CleaningGameVariables
{
    /// <summary>Scale factor a toy pops up to as the minigame starts.</summary>
    public float TargetScale;

    /// <summary>The pop up; each toy waits one more delay than the toy before it, so they pop in turn.</summary>
    public DefaultTweenWithDelay ScaleUpTweenOnStart = new();

    /// <summary>Scale factor a toy settles back to after its pop.</summary>
    public float InitialScale;

    public DefaultTweenWithDelay ScaleDownTweenOnStart = new();

    /// <summary>Seconds a toy dropped off the carpet lies before it jumps back.</summary>
    public float DelayToResetToy;

    public float ResetJumpDuration;

    /// <summary>Height of the jump back, in metres.</summary>
    public float ResetJumpStrength;

    /// <summary>The toy box to its first waypoint once every toy is on the carpet.</summary>
    public DefaultTweenWithDelay FirstMovementTween = new();

    /// <summary>The toy box on to its last waypoint; the stage moves on when it arrives.</summary>
    public DefaultTween SecondMovementTween = new();
}
