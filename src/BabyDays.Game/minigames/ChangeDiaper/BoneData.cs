using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>One bone of a flap, and the Euler degrees it turns per unit of turn.</summary>
public class BoneData
{
    public Transform Bone = null!;
    public Vector3 Direction;
}
