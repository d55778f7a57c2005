using System.Numerics;

namespace BabyDays.Game.Minigames;

/// <summary>A side flap: opened by dragging away from the baby's middle on its side, closed by dragging back.</summary>
public class DiaperSideBones : RotateBoneBase
{
    protected override void onDragDelta(Vector2 i_Delta)
    {
        base.onDragDelta(i_Delta);
        float x = i_Delta.X * m_MainDirection;
        if (!m_IsActive || !(m_IsRight ? x < 0f : x > 0f))
        {
            return;
        }
        foreach (BoneData bone in m_Bones)
        {
            RotateBone(bone, 1f);
        }
    }
}
