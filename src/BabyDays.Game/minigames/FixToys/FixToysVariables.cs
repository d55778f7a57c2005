using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The toy repair's tunables; every value is authored in the configuration file.</summary>
public class FixToysVariables
{
    /// <summary>Degrees per second the mended toy spins as it is shown off.</summary>
    public float RotateSpeed;

    /// <summary>The mended toy turning upright.</summary>
    public DefaultTween LiftTween = new();

    /// <summary>Kept with the group's authored values; nothing reads it.</summary>
    public float LiftAmount;

    /// <summary>Real seconds from the last piece to the next stage.</summary>
    public float StageCompleteDelay;

    /// <summary>A piece sliding into its slot.</summary>
    public DefaultTween PieceMovementTween = new();

    /// <summary>A piece turning to its slot's orientation, beside the slide.</summary>
    public DefaultTween PieceRotationTween = new();

    /// <summary>How fast a held screw sinks: the share of the way left it covers per second.</summary>
    public float ScrewPlacementSpeed;

    /// <summary>Degrees per second a held screw turns.</summary>
    public float ScrewRotationSpeed;
}
