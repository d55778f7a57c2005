namespace BabyDays.Platform.Effects;

public enum ParticleBlend
{
    /// <summary>Ordinary transparency; the particles of a system are drawn back to front.</summary>
    Alpha,

    /// <summary>Light that adds up where particles overlap; needs no ordering.</summary>
    Additive,
}
