namespace BabyDays.Platform.Tweening;

/// <summary>Something showing a value on a bar (sliders).</summary>
public interface ISliderTarget
{
    float Value { get; set; }
}
