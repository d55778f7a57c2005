using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game;

/// <summary>
/// A diaper flap: a chain of bones that turns while the player drags the flap's way, and reports
/// once it has turned far enough. Each completion reverses the flap, so the next one closes it.
/// </summary>
public abstract class RotateBoneBase : Behaviour
{
    public List<BoneData> m_Bones = [];
    public bool m_IsRight;
    public float m_MainDirection = 1f;

    protected bool m_IsActive;
    protected bool m_IsClosing;
    protected float m_DiaperRotation;

    public bool IsActive => m_IsActive;

    public bool IsClosing => m_IsClosing;

    public float DiaperRotation => m_DiaperRotation;

    protected static DiaperChangeGameVariables Variables => GameConfig.Instance.MiniGames.ChangeDiaperGame;

    public void Activate() => m_IsActive = true;

    protected override void OnEnable()
    {
        m_IsClosing = false;
        InputManager.OnDragDelta += onDragDelta;
    }

    protected override void OnDisable() => InputManager.OnDragDelta -= onDragDelta;

    /// <summary>The shared part; a subclass calls it first and then turns its bones if the flap is still active.</summary>
    protected virtual void onDragDelta(Vector2 i_Delta)
    {
        if (!m_IsActive)
        {
            return;
        }
        // Checked before this delta turns anything, so completion shows on the delta after the target.
        if (m_DiaperRotation >= Variables.TargetDrag)
        {
            deactivate();
            m_DiaperRotation = 0f;
            DiaperChangeGame.RaiseOnDiaperBoneRotated();
            GameConfig.Instance.Haptics.PlayDiaperPartCompleted();
        }
    }

    protected void RotateBone(BoneData i_Bone, float i_Speed)
    {
        float step = Scene.Time.DeltaTime;
        float sensitivity = Variables.DragSensitivity;
        Vector3 euler = i_Bone.Bone.LocalEulerAngles;
        i_Bone.Bone.LocalEulerAngles = euler + i_Bone.Direction * sensitivity * Math.Clamp(step * i_Speed * sensitivity, 0f, 1f);
        m_DiaperRotation += step * i_Speed;
    }

    private void deactivate()
    {
        m_IsActive = false;
        m_IsClosing = true;
        m_IsRight = !m_IsRight;
        foreach (BoneData bone in m_Bones)
        {
            bone.Direction = -bone.Direction;
        }
    }
}
