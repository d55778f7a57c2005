namespace BabyDays.Game.Frame;

public partial class MiniGameVariablesEditor
{
    /// <summary>The diaper change's tunables, with the two timings the diaper throw reads after it.</summary>
    public class DiaperChangeGameVariables
    {
        /// <summary>Seconds between closing the last flap and asking for the next stage.</summary>
        public float DelayToCompleteAfterDiaperChange;

        /// <summary>Seconds after a missed throw before the diaper is back in the hand.</summary>
        public float DelayToCompleteAfterThrow;

        /// <summary>Seconds after a basket before the stage moves on.</summary>
        public float DelayToCompleteAfterBasket;

        /// <summary>Turn a flap needs before it counts as done.</summary>
        public float TargetDrag;

        /// <summary>How strongly a drag turns the flap bones.</summary>
        public float DragSensitivity;

        public DefaultTweenWithDelay DiaperTakeoutTween = new();
        public DefaultTweenWithDelay DiaperPlaceTween = new();
    }
}
