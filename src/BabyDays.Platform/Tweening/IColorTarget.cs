namespace BabyDays.Platform.Tweening;

/// <summary>Something with a tweenable colour (images, texts, sprites).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
