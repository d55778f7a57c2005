using BabyDays.Platform.Host;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>The sound device when the machine has one; otherwise the game runs silent.</summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private RaylibAudio()
    {
    }

    public bool IsDeviceReady => IsAudioDeviceReady();

    /// <summary>Tries to open the device. Without a sound card this fails quietly and leaves the device closed.</summary>
    public static RaylibAudio Open()
    {
        AlsaMessages.Silence();
        InitAudioDevice();
        return new RaylibAudio();
    }

    public void Dispose()
    {
        if (IsAudioDeviceReady())
        {
            CloseAudioDevice();
        }
    }
}
