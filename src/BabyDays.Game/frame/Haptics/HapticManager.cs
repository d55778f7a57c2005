using BabyDays.Game.Frame;

namespace VarnelSDKSlim;

/// <summary>The haptics service: plays one vibration of a named type when the game and the player allow it.</summary>
public class HapticManager : Singleton<HapticManager>
{
    private static readonly RunLocal<IHapticsDevice> s_Device = new(static () => new ScreenNudgeHapticsDevice());

    /// <summary>The motor haptics go to; a desktop has none, so the screen gives a small nudge instead.</summary>
    public static IHapticsDevice Device
    {
        get => s_Device.Value;
        set => s_Device.Value = value;
    }

    /// <summary>The two flags only matter to phone motors; every caller passes false and true.</summary>
    public static void Haptic(HapticTypes i_Haptic, bool defaultToRegularVibrate, bool allowVibrationOnLegacyDevices)
    {
        if (!IsAllowed)
        {
            return;
        }
        Device.Play(Enum.IsDefined(i_Haptic) ? i_Haptic : HapticTypes.Success);
    }

    public static void Haptic(HapticTypes i_Haptic) => Haptic(i_Haptic, false, true);

    public static void DummyFunction() => Device.Vibrate();

    private static bool IsAllowed =>
        !Managers.IsInstanceNull && Managers.Instance.IsHapticEnabled && !StorageManager.IsInstanceNull && StorageManager.Instance.IsVibrationOn;
}
