namespace BabyDays.Platform.UI;

/// <summary>The outline an image fills inside its rectangle; a sprite is cut to it.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,

    /// <summary>The ellipse inscribed in the rectangle; a circle when it is square.</summary>
    Circle,

    /// <summary>The band of <see cref="Image.RingThickness"/> just inside the ellipse.</summary>
    Ring,

    /// <summary>A star of <see cref="Image.StarPoints"/> points inscribed in the ellipse, one point straight up.</summary>
    Star,

    /// <summary>Two round lobes over a point, as wide as it is tall give or take, centred in the rectangle.</summary>
    Heart,
}
