namespace BabyDays.Platform.UI;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,

    /// <summary>The ellipse inscribed in the rectangle; a circle when it is square.</summary>
    Circle,
}
