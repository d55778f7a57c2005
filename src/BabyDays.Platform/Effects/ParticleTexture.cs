namespace BabyDays.Platform.Effects;

/// <summary>The picture on each particle; all are made in code by the render backend.</summary>
public enum ParticleTexture
{
    /// <summary>A round blob fading to its edge: sparkles, clouds, tears.</summary>
    SoftCircle,

    /// <summary>A solid round dot with a crisp edge: drops, dotted lines.</summary>
    Disc,

    /// <summary>A five-pointed star with a soft rim.</summary>
    Star,

    /// <summary>A solid rectangle with slightly soft edges: confetti.</summary>
    Square,

    /// <summary>A bright rim around a faint centre: bubbles.</summary>
    Bubble,
}
