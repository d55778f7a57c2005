using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The front flap: opened by dragging down, closed by dragging up, bending more toward its tip.</summary>
public class DiaperMainBones : RotateBoneBase
{
    private const float k_TipSpeedDivisor = 3f;

    /// <summary>Run by the scene builder: the bones are the chain of only children below this object.</summary>
    public void SetRef()
    {
        m_Bones.Clear();
        Transform node = Transform;
        do
        {
            node = node.GetChild(0);
            m_Bones.Add(new BoneData { Bone = node, Direction = new Vector3(-1f, 0f, 0f) });
        }
        while (node.ChildCount == 1);
        RecordRest();
    }

    protected override void onDragDelta(Vector2 i_Delta)
    {
        base.onDragDelta(i_Delta);
        bool isFlapWay = m_IsClosing ? i_Delta.Y > 0f : i_Delta.Y < 0f;
        if (!m_IsActive || !isFlapWay)
        {
            return;
        }
        for (int i = 0; i < m_Bones.Count; i++)
        {
            RotateBone(m_Bones[i], i / k_TipSpeedDivisor);
        }
    }
}
