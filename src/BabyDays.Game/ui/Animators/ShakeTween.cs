/*
 * Bundles a shake's settings: its tween, strength vector and vibrato.
 */
using System.Numerics;

namespace BabyDays.Game;

public class ShakeTween
{
    public DefaultTween Tween = new();
    public Vector3 Strength = Vector3.One;
    public int Vibrato = 10;
}
