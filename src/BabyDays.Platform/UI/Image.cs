using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.UI;

/// <summary>
/// A shape filling its rectangle, in a flat colour or showing a sprite cut to the shape, whole or
/// partly filled. Sizes are canvas units.
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    private float _fillAmount = 1f;
    private int _starPoints = 5;
    private float _starInnerRatio = 0.5f;

    /// <summary>Drawn tinted by the colour; without one the shape is the flat colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, capped at half the shorter side.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Width of a ring's band, measured in from the outer edge.</summary>
    public float RingThickness { get; set; } = 24f;

    public int StarPoints
    {
        get => _starPoints;
        set => _starPoints = value >= 3 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a star needs at least 3 points");
    }

    /// <summary>Radius of a star's inner corners as a fraction of its points' radius.</summary>
    public float StarInnerRatio
    {
        get => _starInnerRatio;
        set => _starInnerRatio = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of the image shows, 0..1, when it has a <see cref="FillMethod"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
