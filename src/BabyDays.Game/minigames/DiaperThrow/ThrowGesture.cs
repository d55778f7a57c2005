using System.Collections;
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Trajectory;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A bot's throw: touches the throwing area in line with the bin and drags down the lane just far
/// enough for the predicted flight to drop into the middle of the bin, then lets go.
/// </summary>
public sealed class ThrowGesture
{
    private const int k_FramesToPickUp = 15;
    private const int k_DragFrames = 12;
    private const int k_FramesToSettle = 3;
    private const float k_MaxForce = 15f;
    private const int k_SearchSteps = 30;

    private readonly Vector3[] m_Path = new Vector3[200];

    /// <param name="i_Hand">Where the thrower stands before it is touched.</param>
    public IEnumerator Throw(AutoplayPointer i_Pointer, DiaperThrow i_Thrower, Vector3 i_Bin, Vector3 i_Hand)
    {
        Scene scene = i_Pointer.Scene;
        var hand = new Vector3(i_Bin.X, i_Hand.Y, i_Hand.Z);
        Vector2 start = i_Pointer.ScreenPointOfWorld(hand);
        // Straight down the lane as the screen shows it: the aim follows the drag's direction.
        Vector2 lane = i_Pointer.ScreenPointOfWorld(hand - Vector3.UnitZ) - start;
        i_Pointer.Press(start);
        for (int i = 0; i < k_FramesToPickUp; i++)
        {
            yield return null;
        }
        float pixels = forceToHit(scene, i_Thrower, i_Bin) / DiaperThrow.ForcePerPixel;
        Vector2 drag = lane * (pixels / lane.Y);
        for (int i = 1; i <= k_DragFrames; i++)
        {
            i_Pointer.MoveTo(start + drag * i / k_DragFrames);
            yield return null;
        }
        for (int i = 0; i < k_FramesToSettle; i++)
        {
            yield return null;
        }
        i_Pointer.Release();
        yield return null;
    }

    /// <summary>The launch speed whose path comes down through the rim's height right over the bin's middle.</summary>
    private float forceToHit(Scene i_Scene, DiaperThrow i_Thrower, Vector3 i_Bin)
    {
        Transform launch = i_Thrower.m_LaunchPoint;
        Vector3 rim = i_Bin + new Vector3(0f, DiaperThrowSceneBuilder.BinHeight, 0f);
        Vector3 toward = Vector3.Normalize(new Vector3(rim.X - launch.Position.X, 0f, rim.Z - launch.Position.Z));
        float low = 0f;
        float high = k_MaxForce;
        for (int i = 0; i < k_SearchSteps; i++)
        {
            float force = (low + high) * 0.5f;
            int count = TrajectoryPrediction.Predict(launch.Position, launch.Forward * force, i_Scene.Physics.Gravity, 0f,
                i_Scene.Time.FixedDeltaTime, m_Path, rim.Y);
            Vector3 end = m_Path[count - 1];
            if (Vector3.Dot(end - rim, toward) < 0f)
            {
                low = force;
            }
            else
            {
                high = force;
            }
        }
        return (low + high) * 0.5f;
    }
}
