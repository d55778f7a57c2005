/*
 * Tells a voice's playback states apart; the default value, zero, is Stopped.
 */
namespace BabyDays.Platform.Audio;

public enum AudioVoiceState
{
    Stopped,
    Playing,
    Paused,
}
