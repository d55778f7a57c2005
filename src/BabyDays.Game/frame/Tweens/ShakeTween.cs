/*
 * Holds a shake's timing, per-axis strength and vibrato, all zero until set.
 */
using System.Numerics;

namespace BabyDays.Game.Frame;

public class ShakeTween
{
    /// <summary>
    /// Composed rather than inherited; created here so its fields can be set without a null check.
    /// </summary>
    public DefaultTween Tween = new();
    public Vector3 Strength;
    public int Vibrato;
}
