using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Walks as a person would: keeps a finger on the screen and slides it sideways to steer the
/// stroller into the good half of each gate and onto the balloons, around the puddles, and
/// straight on through the finish. Near the screen's edge it lifts the finger and puts it back
/// in the middle.
/// </summary>
public sealed class WalkAutoplay : MinigameAutoplay
{
    // How far ahead the bot looks for the next thing to steer to, along the path.
    private const float k_LookAhead = 6f;

    // A puddle this close to the stroller's line, sideways, is worth steering round.
    private const float k_AvoidWidth = 0.65f;

    // The finger's quickest slide, pixels per frame: a brisk but human swipe.
    private const float k_MaxSlide = 14f;

    // Closer than this, sideways, the stroller is on target.
    private const float k_OnTarget = 0.03f;

    private readonly List<Transform> m_Good = [];
    private readonly List<Transform> m_Bad = [];

    public override eMiniGames MiniGame => eMiniGames.Walk;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        Scene scene = i_Pointer.Scene;
        WalkGame walk = scene.FindObjectOfType<WalkGame>() ?? throw new InvalidOperationException("the walk is not in the scene");
        StrollerTrigger hits = scene.FindObjectOfType<StrollerTrigger>() ?? throw new InvalidOperationException("the walk has not started");
        sortPath(walk.m_Base);
        Transform model = walk.m_Player.m_Model.Transform;
        while (walk.IsActive && hits.IsCounting)
        {
            steer(i_Pointer, model, targetX(model.Position, hits.IsFinishRun));
            yield return null;
        }
        i_Pointer.Release();
    }

    private void sortPath(Transform i_Base)
    {
        Transform path = i_Base.FindDeepChild(WalkSceneBuilder.PathName) ?? throw new InvalidOperationException("the walk has no path");
        // The bot lives for the run: the last walk's things are not this one's.
        m_Good.Clear();
        m_Bad.Clear();
        for (int i = 0; i < path.ChildCount; i++)
        {
            Transform child = path.GetChild(i);
            string tag = child.SceneObject.Tag;
            if (tag == nameof(eTags.GoodGate) || tag == nameof(eTags.Positive))
            {
                m_Good.Add(child);
            }
            else if (tag == nameof(eTags.BadGate) || tag == nameof(eTags.Negative))
            {
                m_Bad.Add(child);
            }
        }
    }

    /// <summary>The nearest good thing ahead, or a side step from a puddle in the way, or straight on.</summary>
    private float targetX(Vector3 i_Stroller, bool i_IsFinishRun)
    {
        if (i_IsFinishRun)
        {
            return i_Stroller.X;
        }
        Transform? good = nearestAhead(m_Good, i_Stroller, float.MaxValue);
        if (good is not null)
        {
            return good.Position.X;
        }
        Transform? bad = nearestAhead(m_Bad, i_Stroller, k_AvoidWidth);
        if (bad is null)
        {
            return i_Stroller.X;
        }
        float side = bad.Position.X > i_Stroller.X ? -1f : 1f;
        return bad.Position.X + side * k_AvoidWidth * 1.5f;
    }

    /// <summary>Still whole, ahead within the look-ahead, and within <paramref name="i_Width"/> sideways.</summary>
    private static Transform? nearestAhead(List<Transform> i_Things, Vector3 i_Stroller, float i_Width)
    {
        Transform? nearest = null;
        float nearestAhead = k_LookAhead;
        foreach (Transform thing in i_Things)
        {
            Vector3 at = thing.Position;
            float ahead = i_Stroller.Z - at.Z;
            if (ahead > 0f && ahead < nearestAhead && MathF.Abs(at.X - i_Stroller.X) < i_Width && thing.LocalScale.X > 0.5f)
            {
                nearest = thing;
                nearestAhead = ahead;
            }
        }
        return nearest;
    }

    /// <summary>Slides the finger by as many pixels as the stroller still has to go, at a finger's pace.</summary>
    private static void steer(AutoplayPointer i_Pointer, Transform i_Model, float i_TargetX)
    {
        Scene scene = i_Pointer.Scene;
        Vector2 middle = new(scene.Screen.Width * 0.5f, scene.Screen.Height * 0.7f);
        if (!i_Pointer.IsDown)
        {
            i_Pointer.Press(middle);
            return;
        }
        float error = Math.Clamp(i_TargetX, -WalkSceneBuilder.HorizontalLimit, WalkSceneBuilder.HorizontalLimit) - i_Model.Position.X;
        if (MathF.Abs(error) < k_OnTarget)
        {
            return;
        }
        float follow = Math.Clamp(scene.Time.FixedDeltaTime * GameConfig.Instance.MiniGames.TakeWalkGame.HorizontalSpeed, 0f, 1f);
        float slide = Math.Clamp(error / follow, -k_MaxSlide, k_MaxSlide);
        Vector2 next = i_Pointer.Position + new Vector2(slide, 0f);
        if (next.X < scene.Screen.Width * 0.08f || next.X > scene.Screen.Width * 0.92f)
        {
            i_Pointer.Release();
            return;
        }
        i_Pointer.MoveTo(next);
    }
}
