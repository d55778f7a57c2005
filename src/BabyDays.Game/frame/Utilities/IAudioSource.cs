namespace VarnelSDKSlim;

/// <summary>
/// A sound player as the muting helpers see it. The sound manager's sources implement it; a
/// component does so just by having these members.
/// </summary>
public interface IAudioSource
{
    bool IsPlaying { get; }

    bool Mute { get; set; }

    bool IsDestroyed { get; }
}
