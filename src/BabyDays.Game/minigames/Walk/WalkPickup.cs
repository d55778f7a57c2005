using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>A pickup on the path: shrunk away when the stroller takes it, back to its size for the next walk.</summary>
public class WalkPickup : Behaviour
{
    public Vector3 m_Size = Vector3.One;

    protected override void OnEnable()
    {
        Scene.Tweens.KillTarget(Transform);
        Transform.LocalScale = m_Size;
    }
}
