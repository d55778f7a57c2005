using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering.Animation;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// The joints the baby's animator moves, with their rest rotations. Every pose turns each joint
/// away from its rest, so the same poses fit a baby on its back and one sitting up.
/// </summary>
public sealed class BabyPoseRig
{
    private readonly Joint m_Head;
    private readonly Joint m_RightArm;
    private readonly Joint m_LeftArm;
    private readonly Joint m_RightLeg;
    private readonly Joint m_LeftLeg;
    private readonly Transform m_Torso;

    public BabyPoseRig(Transform i_Head, Transform i_RightArm, Transform i_LeftArm, Transform i_RightLeg, Transform i_LeftLeg, Transform i_Torso)
    {
        m_Head = new Joint(i_Head);
        m_RightArm = new Joint(i_RightArm);
        m_LeftArm = new Joint(i_LeftArm);
        m_RightLeg = new Joint(i_RightLeg);
        m_LeftLeg = new Joint(i_LeftLeg);
        m_Torso = i_Torso;
    }

    /// <summary>
    /// Degrees away from rest: the head turns side to side, the arms swing out from the body
    /// (opposite signs mirror them) and the legs kick forward.
    /// </summary>
    public void Apply(in AnimatorPoseContext i_Context, float i_HeadTurn, float i_RightArm, float i_LeftArm, float i_RightLeg, float i_LeftLeg, float i_Breath)
    {
        m_Head.Set(i_Context, Vector3.UnitY, i_HeadTurn);
        m_RightArm.Set(i_Context, Vector3.UnitZ, -i_RightArm);
        m_LeftArm.Set(i_Context, Vector3.UnitZ, i_LeftArm);
        m_RightLeg.Set(i_Context, Vector3.UnitX, -i_RightLeg);
        m_LeftLeg.Set(i_Context, Vector3.UnitX, -i_LeftLeg);
        i_Context.SetLocalScale(m_Torso, new Vector3(1f + 0.5f * i_Breath, 1f, 1f + i_Breath));
    }

    private readonly struct Joint(Transform i_Transform)
    {
        private readonly Quaternion m_Rest = i_Transform.LocalRotation;

        public void Set(in AnimatorPoseContext i_Context, Vector3 i_Axis, float i_Degrees) =>
            i_Context.SetLocalRotation(i_Transform, m_Rest * Quaternion.CreateFromAxisAngle(i_Axis, i_Degrees * MathF.PI / 180f));
    }
}
