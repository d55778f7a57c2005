namespace BabyDays.Game;

public partial class MiniGameVariablesEditor
{
    /// <summary>The diaper change's timings, with the two the diaper throw reads after it.</summary>
    public class DiaperChangeGameVariables
    {
        /// <summary>Seconds after a missed throw before the diaper is back in the hand.</summary>
        public float DelayToCompleteAfterThrow;

        /// <summary>Seconds after a basket before the stage moves on.</summary>
        public float DelayToCompleteAfterBasket;
    }
}
