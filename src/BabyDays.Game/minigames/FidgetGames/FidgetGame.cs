using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>One fidget toy: at rest beside the other until a tap picks it, then in the middle, grown, and played.</summary>
public abstract class FidgetGame : Behaviour
{
    public Collider m_Collider = null!;
    public Vector3 m_InitialPosition;
    public Quaternion m_InitialRotation = Quaternion.Identity;

    /// <summary>The toy has been picked and takes play.</summary>
    public bool IsActive;

    private static FidgeGamesVariables Config => GameConfig.Instance.MiniGames.FidgetGames;

    /// <summary>Authoring aid: the pose the toy is built in is its resting pose.</summary>
    public virtual void SetRef()
    {
        m_InitialPosition = Transform.LocalPosition;
        m_InitialRotation = Transform.LocalRotation;
    }

    /// <summary>Moves to the middle and grows; the other toy goes.</summary>
    public void Pick()
    {
        DefaultTween align = Config.AlignCenterTween;
        DefaultTweenSize grow = Config.ScaleUpTween;
        Transform.TweenLocalPosition(Vector3.Zero, align.Duration).SetEase(align.Easing);
        Transform.TweenScale(grow.Size, grow.Duration).SetEase(grow.Easing);
        FidgetGames.RaiseOnFidgetGameSelected(this);
        m_Collider.Enabled = false;
        IsActive = true;
    }

    protected override void OnEnable()
    {
        m_Collider.Enabled = true;
        IsActive = false;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = m_InitialPosition;
        Transform.LocalRotation = m_InitialRotation;
    }
}
