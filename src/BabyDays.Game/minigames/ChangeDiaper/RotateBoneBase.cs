using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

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

    private readonly List<(Quaternion Rotation, Vector3 Direction)> m_Rest = [];
    private readonly List<Quaternion> m_OpenPose = [];
    private bool m_RestIsRight;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnDragDeltaHandler;

    public bool IsActive => m_IsActive;

    public bool IsClosing => m_IsClosing;

    public float DiaperRotation => m_DiaperRotation;

    protected static MiniGameVariablesEditor.DiaperChangeGameVariables Variables => GameConfig.Instance.MiniGames.ChangeDiaperGame;

    public void Activate() => m_IsActive = true;

    /// <summary>
    /// Takes drags again to be closed once more, from wide open: a flap closed too early (before
    /// the new diaper is in) springs back open rather than being opened by the closing drag.
    /// </summary>
    public void ActivateToCloseAgain()
    {
        for (int i = 0; i < m_OpenPose.Count; i++)
        {
            m_Bones[i].Bone.LocalRotation = m_OpenPose[i];
        }
        reverse();
        Activate();
    }

    /// <summary>Run by the scene builder once the bones are set: the closed flap, ready to open.</summary>
    public void RecordRest()
    {
        m_Rest.Clear();
        foreach (BoneData bone in m_Bones)
        {
            m_Rest.Add((bone.Bone.LocalRotation, bone.Direction));
        }
        m_RestIsRight = m_IsRight;
    }

    /// <summary>
    /// Back to closed and ready to open, however far a change that never finished (a game reset
    /// mid-change) had taken it.
    /// </summary>
    public void ReturnToRest()
    {
        for (int i = 0; i < m_Rest.Count; i++)
        {
            m_Bones[i].Bone.LocalRotation = m_Rest[i].Rotation;
            m_Bones[i].Direction = m_Rest[i].Direction;
        }
        m_IsRight = m_RestIsRight;
        m_IsActive = false;
        m_DiaperRotation = 0f;
    }

    protected override void OnEnable()
    {
        m_IsClosing = false;
        InputManager.OnDragDelta += m_OnDragDeltaHandler ??= onDragDelta;
    }

    protected override void OnDisable() => InputManager.OnDragDelta -= m_OnDragDeltaHandler;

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
        if (!m_IsClosing)
        {
            recordOpenPose();
        }
        m_IsActive = false;
        m_IsClosing = true;
        reverse();
    }

    private void reverse()
    {
        m_IsRight = !m_IsRight;
        foreach (BoneData bone in m_Bones)
        {
            bone.Direction = -bone.Direction;
        }
    }

    private void recordOpenPose()
    {
        m_OpenPose.Clear();
        foreach (BoneData bone in m_Bones)
        {
            m_OpenPose.Add(bone.Bone.LocalRotation);
        }
    }
}
