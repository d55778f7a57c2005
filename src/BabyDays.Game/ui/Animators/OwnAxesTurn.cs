using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.UI;

internal static class OwnAxesTurn
{
    /// <summary>Turns by Euler degrees about the transform's own axes.</summary>
    public static void TurnBy(this Transform i_Transform, Vector3 i_Degrees) =>
        i_Transform.LocalRotation *= EulerAngles.ToQuaternion(i_Degrees);
}
