namespace VarnelSDKSlim;

/// <summary>The vibration motor the haptics service plays through.</summary>
public interface IHapticsDevice
{
    void Play(HapticTypes i_Haptic);

    /// <summary>A plain vibration, with no pattern.</summary>
    void Vibrate();
}
