namespace BabyDays.Game;

/// <summary>The diaper change's tunables; every value comes from the configuration file.</summary>
public class DiaperChangeGameVariables
{
    public float DelayToCompleteAfterDiaperChange;
    public float DelayToCompleteAfterThrow;
    public float DelayToCompleteAfterBasket;

    /// <summary>Turn a flap needs before it counts as done.</summary>
    public float TargetDrag;

    /// <summary>How strongly a drag turns the flap bones.</summary>
    public float DragSensitivity;
    public DefaultTweenWithDelay DiaperTakeoutTween = new();
    public DefaultTweenWithDelay DiaperPlaceTween = new();
}
