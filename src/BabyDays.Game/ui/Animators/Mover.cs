/*
 * Tweens an object to FinalPosition from the position read in Awake. Each start resets first, so
 * repeated starts begin at the same place.
 */
using System.Numerics;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.UI;

/// <summary>Moves its object from where it was created to <see cref="FinalPosition"/>.</summary>
public class Mover : AnimatorBase
{
    /// <summary>
    /// Must not change after Awake: the start position is remembered in the space chosen here.
    /// </summary>
    public bool IsLocal;
    public Vector3 FinalPosition;

    private Vector3 m_InitialPosition;

    private Vector3 Position
    {
        get => IsLocal ? Transform.LocalPosition : Transform.Position;
        set
        {
            if (IsLocal)
            {
                Transform.LocalPosition = value;
            }
            else
            {
                Transform.Position = value;
            }
        }
    }

    public override void StartAnimation()
    {
        ResetValues();
        base.StartAnimation();
        Play(IsLocal ? Transform.TweenLocalPosition(FinalPosition, Duration) : Transform.TweenPosition(FinalPosition, Duration));
    }

    public override void ResetValues()
    {
        // Stopping completes the tween, which moves the object to its end, so the start position
        // is written only afterwards.
        base.ResetValues();
        Position = m_InitialPosition;
    }

    protected override void Awake()
    {
        base.Awake();
        m_InitialPosition = Position;
    }
}
