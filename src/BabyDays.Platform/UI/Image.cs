namespace BabyDays.Platform.UI;

/// <summary>A flat coloured shape filling its rectangle.</summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle in canvas units, capped at half the shorter side.</summary>
    public float CornerRadius { get; set; } = 24f;
}
