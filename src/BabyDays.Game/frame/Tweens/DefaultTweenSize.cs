/*
 * Adds a three-axis size to the inherited duration and ease; it is zero until set.
 */
using System.Numerics;

namespace BabyDays.Game.Frame;

public class DefaultTweenSize : DefaultTween
{
    public Vector3 Size;
}
