using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Frame;

/// <summary>Duration and ease of one authored tween.</summary>
public class DefaultTween
{
    public float Duration;
    public Ease Easing;
}
