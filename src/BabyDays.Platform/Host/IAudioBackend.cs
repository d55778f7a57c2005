using BabyDays.Platform.Audio;

namespace BabyDays.Platform.Host;

/// <summary>The sound device. Without one the game runs silent.</summary>
public interface IAudioBackend
{
    bool IsDeviceReady { get; }

    /// <summary>
    /// Makes the device play what the voices say: start on a new <see cref="AudioVoice.StartCount"/>,
    /// pause, stop, volume and pitch. Called once a frame on the main thread; does nothing without a device.
    /// </summary>
    void Sync(IReadOnlyList<AudioVoice> voices);
}
