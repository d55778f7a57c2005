/*
 * Builds a state machine whose three states are poses computed from sine waves instead of stored
 * clips. Build registers the parameters, states and transitions, and each state's callback
 * captures the one rig passed in, so a controller serves a single baby. Baby.SwitchCryState then
 * drives crying through the shared parameter name.
 */
using BabyDays.Platform.Rendering.Animation;

namespace BabyDays.Game.DayFlow;

/// <summary>The baby's animator: resting and breathing, crying while "IsCry" holds, and a giggle with kicking legs on "IsLieLaugh".</summary>
public static class BabyAnimation
{
    public const string IdleState = "Idle";
    public const string CryState = "Cry";
    public const string LieLaughState = "LieLaugh";

    private const float k_LaughLength = 1.4f;
    private const float k_TwoPi = MathF.PI * 2f;

    public static AnimatorController Build(BabyPoseRig i_Rig)
    {
        var controller = new AnimatorController();
        controller.AddBool(Baby.IsCryParameter).AddTrigger(Baby.IsLieLaughParameter);
        AnimatorState idle = controller.AddState(IdleState, context => idlePose(i_Rig, context));
        AnimatorState cry = controller.AddState(CryState, context => cryPose(i_Rig, context));
        AnimatorState laugh = controller.AddState(LieLaughState, context => laughPose(i_Rig, context));
        laugh.Length = k_LaughLength;
        laugh.Loop = false;
        controller.AddAnyStateTransition(cry, 0.2f).WhenBool(Baby.IsCryParameter, true);
        cry.AddTransition(idle, 0.3f).WhenBool(Baby.IsCryParameter, false);
        controller.AddAnyStateTransition(laugh, 0.15f).WhenTrigger(Baby.IsLieLaughParameter);
        // The giggle has no parameter to leave on, so its end brings it back to idle.
        laugh.AddTransition(idle, 0.3f).AfterExitTime();
        return controller;
    }

    private static void idlePose(BabyPoseRig i_Rig, AnimatorPoseContext i_Context)
    {
        // One breath lasts 2.5 seconds, so the wave peaks at 0.625 s.
        float wave = MathF.Sin(i_Context.Time * k_TwoPi / 2.5f);
        i_Rig.Apply(i_Context, 3f * wave, 4f * wave, 4f * wave, 3f * wave, -3f * wave, 0.02f * wave);
    }

    private static void cryPose(BabyPoseRig i_Rig, AnimatorPoseContext i_Context)
    {
        float time = i_Context.Time;
        float shake = MathF.Sin(time * k_TwoPi * 2.2f);
        float flail = MathF.Sin(time * k_TwoPi * 3f);
        float kick = MathF.Sin(time * k_TwoPi * 2.6f);
        // The second and third values swing oppositely around 20, each between -5 and 45; the
        // absolute value keeps the last between 0 and 0.04.
        i_Rig.Apply(i_Context, 14f * shake, 20f + 25f * flail, 20f - 25f * flail, 25f * kick, -25f * kick, 0.04f * MathF.Abs(shake));
    }

    /// <summary>Grows from rest and settles back to it, so leaving the giggle does not jump.</summary>
    private static void laughPose(BabyPoseRig i_Rig, AnimatorPoseContext i_Context)
    {
        // The envelope is 0 at phase 0, 1 at 0.5 and 0 again at 1.
        float envelope = MathF.Sin(MathF.PI * i_Context.Phase);
        float time = i_Context.Time;
        float bounce = MathF.Sin(time * k_TwoPi * 2f) * envelope;
        float kick = MathF.Sin(time * k_TwoPi * 3f) * envelope;
        // Every value carries the envelope, including the constant 35; without it there, that
        // offset would snap in and out.
        i_Rig.Apply(i_Context, 6f * bounce, 35f * envelope + 15f * bounce, 35f * envelope - 15f * bounce, 30f * kick, -30f * kick, 0.05f * MathF.Abs(bounce));
    }
}
