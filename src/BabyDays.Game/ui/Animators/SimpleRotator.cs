using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.UI;

/// <summary>Spins its object steadily, without tweens, in the frame step <see cref="UpdateType"/> names.</summary>
public class SimpleRotator : Behaviour
{
    public eUpdateType UpdateType;
    public float Speed;
    public Vector3 RotationVector;

    protected override void Update() => TurnIn(eUpdateType.EachFrame);

    protected override void FixedUpdate() => TurnIn(eUpdateType.EachPhysicsStep);

    protected override void LateUpdate() => TurnIn(eUpdateType.AfterFrame);

    private void TurnIn(eUpdateType i_Step)
    {
        if (UpdateType == i_Step)
        {
            // Inside a physics step the step time is the fixed step.
            Transform.TurnBy(RotationVector * Speed * Scene.Time.DeltaTime);
        }
    }
}
