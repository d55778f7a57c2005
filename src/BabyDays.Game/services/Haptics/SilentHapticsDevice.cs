namespace VarnelSDKSlim;

/// <summary>A desktop has no vibration motor: every haptic is felt by nobody.</summary>
public sealed class SilentHapticsDevice : IHapticsDevice
{
    public void Play(HapticTypes i_Haptic)
    {
    }
}
