namespace BabyDays.Platform.Tweening;

/// <summary>Something with a tweenable opacity of its own (canvas groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
