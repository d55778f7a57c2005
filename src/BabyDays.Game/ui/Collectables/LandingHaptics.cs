using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// The landing haptics of a sender: one haptic, then silence for the cool-down. A time stamp rather
/// than a delayed call, because a game reset kills delayed calls and a killed one would leave the
/// sender silent for good.
/// </summary>
public struct LandingHaptics
{
    private double m_CooldownEnd;

    private readonly bool isCooldown(double i_Now) => i_Now < m_CooldownEnd;

    public void Play(HapticTypes i_Haptic, bool i_IsPlayHapticsOnReceive, float i_Cooldown, double i_Now)
    {
        if (!i_IsPlayHapticsOnReceive || isCooldown(i_Now))
        {
            return;
        }
        HapticManager.Haptic(i_Haptic);
        m_CooldownEnd = i_Now + i_Cooldown;
    }
}
