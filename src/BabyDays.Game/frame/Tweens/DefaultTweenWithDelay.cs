/*
 * Adds a delay to the inherited duration and ease; it is 0 until set.
 */
namespace BabyDays.Game.Frame;

public class DefaultTweenWithDelay : DefaultTween
{
    public float Delay;
}
