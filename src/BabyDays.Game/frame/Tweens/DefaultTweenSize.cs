using System.Numerics;

namespace BabyDays.Game;

public class DefaultTweenSize : DefaultTween
{
    public Vector3 Size;
}
