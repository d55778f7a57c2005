using BabyDays.Game.DayFlow;
using BabyDays.Platform.Rendering.Animation;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The stroller baby's poses, one per mood threshold: slumped at the start, waving its arms and
/// kicking more with every threshold passed upwards, and nodding off once the mood is spent.
/// "MotionUp" and "MotionDown" step one pose up or down.
/// </summary>
public static class WalkBabyAnimation
{
    public const string DozingState = "Dozing";

    private const float k_TwoPi = MathF.PI * 2f;
    private const float k_Crossfade = 0.3f;

    public static string MoodState(int i_Level) => $"Mood {i_Level}";

    /// <param name="i_Levels">How many thresholds the mood can pass upwards; the last pose is the happiest.</param>
    public static AnimatorController Build(BabyPoseRig i_Rig, int i_Levels)
    {
        var controller = new AnimatorController();
        controller.AddTrigger(StrollerTrigger.MotionUpTrigger).AddTrigger(StrollerTrigger.MotionDownTrigger);
        var moods = new AnimatorState[i_Levels + 1];
        for (int level = 0; level <= i_Levels; level++)
        {
            float joy = (float)level / i_Levels;
            moods[level] = controller.AddState(MoodState(level), context => moodPose(i_Rig, context, joy));
        }
        AnimatorState dozing = controller.AddState(DozingState, context => dozingPose(i_Rig, context));
        controller.DefaultState = moods[0];
        moods[0].AddTransition(dozing, k_Crossfade).WhenTrigger(StrollerTrigger.MotionDownTrigger);
        for (int level = 1; level <= i_Levels; level++)
        {
            moods[level - 1].AddTransition(moods[level], k_Crossfade).WhenTrigger(StrollerTrigger.MotionUpTrigger);
            moods[level].AddTransition(moods[level - 1], k_Crossfade).WhenTrigger(StrollerTrigger.MotionDownTrigger);
        }
        return controller;
    }

    /// <summary>From a slow sway with the arms down (joy 0) to both arms up, waving and kicking (joy 1).</summary>
    private static void moodPose(BabyPoseRig i_Rig, AnimatorPoseContext i_Context, float i_Joy)
    {
        float time = i_Context.Time;
        float wave = MathF.Sin(time * k_TwoPi * (0.6f + 2f * i_Joy));
        float kick = MathF.Sin(time * k_TwoPi * (0.8f + 2.2f * i_Joy));
        float arms = 10f + 120f * i_Joy + (6f + 18f * i_Joy) * wave;
        float legs = (4f + 26f * i_Joy) * kick;
        i_Rig.Apply(i_Context, (4f + 10f * i_Joy) * wave, arms, arms, legs, -legs, (0.01f + 0.03f * i_Joy) * MathF.Abs(wave));
    }

    /// <summary>Head turned aside and arms at rest, breathing slowly.</summary>
    private static void dozingPose(BabyPoseRig i_Rig, AnimatorPoseContext i_Context)
    {
        float breath = MathF.Sin(i_Context.Time * k_TwoPi / 3f);
        i_Rig.Apply(i_Context, 28f, 4f, 4f, 0f, 0f, 0.02f * breath);
    }
}
