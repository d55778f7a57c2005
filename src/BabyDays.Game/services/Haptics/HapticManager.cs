namespace VarnelSDKSlim;

/// <summary>The haptics service: plays one vibration of a named type on the device.</summary>
public class HapticManager : Singleton<HapticManager>
{
    /// <summary>The motor haptics go to; the host installs a recording one for headless runs.</summary>
    public static IHapticsDevice Device { get; set; } = new SilentHapticsDevice();

    public static void Haptic(HapticTypes i_Haptic) => Device.Play(i_Haptic);
}
