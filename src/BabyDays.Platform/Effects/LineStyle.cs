namespace BabyDays.Platform.Effects;

public enum LineStyle
{
    /// <summary>One continuous strip.</summary>
    Solid,

    /// <summary>Round dots spaced along the path, as for a predicted throw.</summary>
    Dotted,
}
