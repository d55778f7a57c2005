using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.UI;

/// <summary>Something a canvas draws in a rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : Behaviour, IColorTarget, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity of <see cref="Color"/> alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// The state colour a control shows through this graphic (a button's colour block), multiplied
    /// into <see cref="Color"/> when drawn, so game code keeps the colour itself to tween.
    /// </summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; when false, it sees through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => SceneObject.RectTransform;

    /// <summary>What is drawn: colour × tint, faded by the canvas groups above.</summary>
    public Color DrawnColor(CanvasGroupState groups) => Scale(Color * Tint, groups.Alpha);

    /// <summary>A colour of this graphic's own (an outline) with the same tint and fade.</summary>
    public Color DrawnColor(Color own, CanvasGroupState groups) => Scale(own * Tint, groups.Alpha);

    private static Color Scale(Color color, float alpha) => color.WithAlpha(color.A * alpha);
}
