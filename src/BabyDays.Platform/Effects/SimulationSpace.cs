namespace BabyDays.Platform.Effects;

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter, as if painted on it.</summary>
    Local,

    /// <summary>Particles stay where they were born; a moving emitter leaves them behind.</summary>
    World,
}
