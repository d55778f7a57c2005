namespace BabyDays.Platform.Host;

/// <summary>The sound device. Without one the game runs silent.</summary>
public interface IAudioBackend
{
    bool IsDeviceReady { get; }
}
