namespace BabyDays.Game.Minigames;

/// <summary>The crying face's tunables; every value is authored in the configuration file.</summary>
public class FaceCryVariables
{
    /// <summary>Drag amount per pixel dragged up per second of frame time, and the rate the arrow follows the finger.</summary>
    public float DragLerpSpeed;

    /// <summary>Seconds between the mouth being fixed and the eyes' arrow showing.</summary>
    public float NextFacePositionDelay;
}
