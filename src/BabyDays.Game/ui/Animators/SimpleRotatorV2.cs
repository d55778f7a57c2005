/*
 * Turns the object each frame by RotationVector times Speed, scaled by the frame's delta time so
 * the turning rate does not depend on frame rate.
 */
using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.UI;

/// <summary>Spins its object steadily each frame.</summary>
public class SimpleRotatorV2 : Behaviour
{
    public float Speed;
    public Vector3 RotationVector;

    protected override void Update() => Transform.TurnBy(RotationVector * Speed * Scene.Time.DeltaTime);
}
