namespace BabyDays.Game.Frame;

public partial class MiniGameVariablesEditor
{
    /// <summary>How the thrower aims, for the diaper throw and the trash throws.</summary>
    public class TrashThrowGameVariables
    {
        /// <summary>Degrees of yaw per unit of sideways drag.</summary>
        public float RotationSpeed;

        /// <summary>How fast the aim follows the drag, as a factor per second.</summary>
        public float LerpSpeed;
    }
}
