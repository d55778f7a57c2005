using BabyDays.Game;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;

namespace VarnelSDKSlim;

/// <summary>
/// The game's music and sound-effect players, kept muted or not as the player chose. The choices
/// live only in the preference store and are read again on every change.
/// </summary>
[ExecutionOrder(eExecutionOrder.SoundManager)]
public class SoundManagerBase : Singleton<SoundManager>
{
    public AudioSource? MusicSource;
    public AudioSource? SFXGameAudioSource;
    public AudioSource? SFXUIAudioSource;
    public AudioClip? UIClickSFX;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;

    /// <summary>
    /// Assigning this only stores the choice; the sources follow once UpdateAudioSourcesMuteState
    /// runs, as SetMusicMute arranges.
    /// </summary>
    public bool IsMusicMuted
    {
        get => StorageManager.Instance.IsMusicMuted;
        set => StorageManager.Instance.IsMusicMuted = value;
    }

    public bool IsSFXMuted
    {
        get => StorageManager.Instance.IsSFXMuted;
        set => StorageManager.Instance.IsSFXMuted = value;
    }

    public virtual void OnGameReset()
    {
    }

    public virtual void PlayUIClickSound()
    {
        if (SFXUIAudioSource is not null && UIClickSFX is not null)
        {
            SFXUIAudioSource.PlayOneShot(UIClickSFX);
        }
    }

    public virtual void PlaySFX(AudioClip i_AudioClip, float i_VolumeScale)
    {
        // A volume scale of zero or less plays nothing.
        if (SFXGameAudioSource is not null && i_VolumeScale > 0f)
        {
            SFXGameAudioSource.PlayOneShot(i_AudioClip, i_VolumeScale);
        }
    }

    public virtual void PlayMusic(AudioClip i_AudioClip)
    {
        if (MusicSource is not null)
        {
            MusicSource.Clip = i_AudioClip;
        }
        PlayMusic();
    }

    /// <summary>
    /// Starts whatever clip the source already holds; without a source it does nothing.
    /// </summary>
    public virtual void PlayMusic() => MusicSource?.Play();

    public virtual void ToggleMusicMute() => SetMusicMute(!IsMusicMuted);

    public virtual void SetMusicMute(bool i_IsMute)
    {
        IsMusicMuted = i_IsMute;
        UpdateAudioSourcesMuteState();
    }

    public virtual void ToggleSFXMute() => SetSFXMute(!IsSFXMuted);

    public virtual void SetSFXMute(bool i_IsMute)
    {
        IsSFXMuted = i_IsMute;
        UpdateAudioSourcesMuteState();
    }

    public void UpdateAudioSourcesMuteState()
    {
        if (MusicSource is not null)
        {
            MusicSource.Mute = IsMusicMuted;
        }
        if (SFXUIAudioSource is not null)
        {
            SFXUIAudioSource.Mute = IsSFXMuted;
            // The game source follows the interface source's setting; on its own it is the scene's to manage.
            if (SFXGameAudioSource is not null)
            {
                SFXGameAudioSource.Mute = IsSFXMuted;
            }
        }
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        UpdateAudioSourcesMuteState();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= OnGameReset;
    }

    protected override void OnDisable()
    {
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
        base.OnDisable();
    }
}
