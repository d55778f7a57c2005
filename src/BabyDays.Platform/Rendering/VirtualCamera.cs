using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// A camera placement that a <see cref="CameraDirector"/> can show. It stands at its transform, or at
/// <see cref="Follow"/> plus <see cref="FollowOffset"/>, and faces its transform's forward or the
/// <see cref="LookAt"/> target. Of the enabled ones, the director shows the highest
/// <see cref="Priority"/>, and among equals the one enabled most recently.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    /// <summary>Vertical field of view in degrees, as on <see cref="Camera"/>.</summary>
    public float FieldOfView { get; set; } = 60f;

    public int Priority { get; set; }

    /// <summary>When set, the camera stands at this target's position plus <see cref="FollowOffset"/>.</summary>
    public Transform? Follow { get; set; }

    /// <summary>World-space offset from the <see cref="Follow"/> target.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>When set, the camera turns to face this target, keeping world up.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>The placement as it stands this frame.</summary>
    public CameraPose Pose
    {
        get
        {
            Vector3 position = Follow is null ? Transform.Position : Follow.Position + FollowOffset;
            Quaternion rotation = Transform.Rotation;
            if (LookAt is not null)
            {
                Vector3 direction = LookAt.Position - position;
                if (direction.LengthSquared() > 1e-12f)
                {
                    rotation = Transform.LookRotation(direction, Vector3.UnitY);
                }
            }
            return new CameraPose(position, rotation, FieldOfView);
        }
    }

    protected internal override void OnEnable() => Scene.VirtualCameras.Enable(this);

    protected internal override void OnDisable() => Scene.VirtualCameras.Disable(this);
}
