namespace BabyDays.Platform.Audio;

/// <summary>
/// Plays a clip, looping or once, plus any number of one-shots on top. Its clock runs on real time
/// (time scale does not slow sounds). Disabling the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> _oneShots = [];
    private AudioVoice? _main;
    private bool _autoPlayPending;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed; 2 plays an octave higher in half the time.</summary>
    public float Pitch
    {
        get;
        set => field = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "pitch must be above 0");
    } = 1f;

    public bool Loop { get; set; }

    /// <summary>Silences the source while its sounds go on playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays <see cref="Clip"/> by itself on the first frame after it is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The clip or a one-shot is playing (paused sounds are not).</summary>
    public bool IsPlaying
    {
        get
        {
            if (_main?.State == AudioVoiceState.Playing)
            {
                return true;
            }
            foreach (AudioVoice voice in _oneShots)
            {
                if (voice.State == AudioVoiceState.Playing)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time => _main?.Time ?? 0f;

    /// <summary>Plays <see cref="Clip"/> from the start.</summary>
    public void Play()
    {
        _autoPlayPending = false;
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        _main ??= Scene.Audio.Rent(this, oneShot: false, volumeScale: 1f);
        _main.Start(Clip);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        AudioVoice voice = Scene.Audio.Rent(this, oneShot: true, volumeScale);
        voice.Start(clip);
        _oneShots.Add(voice);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _autoPlayPending = false;
        _main?.Stop();
        ReleaseOneShots();
    }

    public void Pause()
    {
        _main?.Pause();
        foreach (AudioVoice voice in _oneShots)
        {
            voice.Pause();
        }
    }

    public void UnPause()
    {
        _main?.Resume();
        foreach (AudioVoice voice in _oneShots)
        {
            voice.Resume();
        }
    }

    protected internal override void OnEnable()
    {
        Scene.Audio.Register(this);
        _autoPlayPending = true;
    }

    protected internal override void OnDisable()
    {
        Stop();
        _main?.Release();
        _main = null;
        Scene.Audio.Unregister(this);
    }

    /// <summary>The audio system's per-frame advance.</summary>
    internal void Advance(float seconds)
    {
        if (_autoPlayPending && PlayOnAwake)
        {
            Play();
        }
        _autoPlayPending = false;
        _main?.Advance(seconds);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            AudioVoice voice = _oneShots[i];
            voice.Advance(seconds);
            if (voice.State == AudioVoiceState.Stopped)
            {
                voice.Release();
                _oneShots.RemoveAt(i);
            }
        }
    }

    private void ReleaseOneShots()
    {
        foreach (AudioVoice voice in _oneShots)
        {
            voice.Release();
        }
        _oneShots.Clear();
    }
}
