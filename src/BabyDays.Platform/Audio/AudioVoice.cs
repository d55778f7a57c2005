namespace BabyDays.Platform.Audio;

/// <summary>
/// One sound being played: a source's own clip or one of its one-shots. The engine keeps the
/// playback state here (time, playing, looping) so game logic works the same with or without a sound
/// device; an audio backend mirrors it onto real sounds.
/// </summary>
public sealed class AudioVoice
{
    private bool _fresh;

    internal AudioVoice(int id)
    {
        Id = id;
    }

    /// <summary>Stable for the scene's life, so a backend can index its own sounds by it.</summary>
    public int Id { get; }

    public AudioClip? Clip { get; private set; }

    public AudioVoiceState State { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Rises with every start from the beginning, so a backend can tell a restart from a sound that goes on.</summary>
    public int StartCount { get; private set; }

    /// <summary>What the listener should hear: the source's volume times the one-shot's scale, 0 when muted.</summary>
    public float Volume => Owner is null || Owner.Mute ? 0f : Math.Clamp(Owner.Volume * VolumeScale, 0f, 1f);

    public float Pitch => Owner?.Pitch ?? 1f;

    public bool Loop => !IsOneShot && (Owner?.Loop ?? false);

    public bool IsOneShot { get; private set; }

    internal AudioSource? Owner { get; private set; }

    internal float VolumeScale { get; private set; } = 1f;

    internal bool IsFree => Owner is null;

    internal void Claim(AudioSource owner, bool oneShot, float volumeScale)
    {
        Owner = owner;
        IsOneShot = oneShot;
        VolumeScale = volumeScale;
    }

    internal void Release()
    {
        Stop();
        Owner = null;
        Clip = null;
    }

    internal void Start(AudioClip clip)
    {
        Clip = clip;
        Time = 0f;
        State = AudioVoiceState.Playing;
        StartCount++;
        // The device starts the sound at the end of this frame, so its clock starts with the next one.
        _fresh = true;
    }

    internal void Stop()
    {
        State = AudioVoiceState.Stopped;
        Time = 0f;
    }

    internal void Pause()
    {
        if (State == AudioVoiceState.Playing)
        {
            State = AudioVoiceState.Paused;
        }
    }

    internal void Resume()
    {
        if (State == AudioVoiceState.Paused)
        {
            State = AudioVoiceState.Playing;
        }
    }

    /// <summary>Moves the clock on by real seconds times pitch; a clip that runs out wraps when looping, else stops.</summary>
    internal void Advance(float seconds)
    {
        if (State != AudioVoiceState.Playing || Clip is null)
        {
            return;
        }
        if (_fresh)
        {
            _fresh = false;
            return;
        }
        Time += seconds * Pitch;
        float length = Clip.Length;
        if (Time < length)
        {
            return;
        }
        if (Loop && length > 0f)
        {
            Time %= length;
        }
        else
        {
            Stop();
        }
    }
}
