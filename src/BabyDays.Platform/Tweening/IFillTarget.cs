namespace BabyDays.Platform.Tweening;

/// <summary>Something filled partway, 0..1 (filled images).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
