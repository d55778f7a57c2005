namespace BabyDays.Game;

public class DefaultTweenWithDelay : DefaultTween
{
    public float Delay;
}
