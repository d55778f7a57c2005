using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>
/// The desktop's stand-in for a vibration motor: every screen canvas gives a short sideways nudge,
/// stronger for the heavier haptic types, so a player sees what a phone would have let them feel.
/// </summary>
public sealed class ScreenNudgeHapticsDevice : IHapticsDevice
{
    public const float NudgeDuration = 0.15f;

    private ScreenNudger? m_Nudger;

    /// <summary>How far the screen swings, in canvas units, for each haptic type.</summary>
    public static float Strength(HapticTypes i_Haptic) => i_Haptic switch
    {
        HapticTypes.Selection => 4f,
        HapticTypes.LightImpact => 6f,
        HapticTypes.Success => 8f,
        HapticTypes.MediumImpact or HapticTypes.Warning => 10f,
        HapticTypes.Failure => 14f,
        _ => 16f,
    };

    public void Play(HapticTypes i_Haptic) => Nudge(Strength(i_Haptic));

    public void Vibrate() => Nudge(Strength(HapticTypes.MediumImpact));

    private void Nudge(float i_Strength) => nudgerFor(GameContext.Current.Scene).Nudge(i_Strength, NudgeDuration);

    /// <summary>Made on the first haptic of each run, and again after a run has been torn down.</summary>
    private ScreenNudger nudgerFor(Scene i_Scene)
    {
        if (m_Nudger is null || m_Nudger.IsDestroyed || m_Nudger.Scene != i_Scene)
        {
            m_Nudger = i_Scene.CreateObject(ScreenNudger.ObjectName).AddComponent<ScreenNudger>();
        }
        return m_Nudger;
    }
}
