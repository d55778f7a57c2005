using System.Runtime.InteropServices;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Host;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// The sound device when the machine has one; otherwise the game runs silent and every call does
/// nothing. Each clip becomes one raylib sound, sent to the device once; each voice plays through
/// its own alias of that sound, so several voices can play one clip at once. Raylib sounds do not
/// loop, so a looping voice whose sound has run out is started again on the next frame.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly List<NativeVoice> _voices = [];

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

    public void Sync(IReadOnlyList<AudioVoice> voices)
    {
        if (!IsAudioDeviceReady())
        {
            return;
        }
        while (_voices.Count < voices.Count)
        {
            _voices.Add(default);
        }
        Span<NativeVoice> natives = CollectionsMarshal.AsSpan(_voices);
        for (int i = 0; i < voices.Count; i++)
        {
            AudioVoice voice = voices[i];
            Sync(voice, ref natives[voice.Id]);
        }
    }

    /// <summary>Whether the device is sounding this voice now; for tests.</summary>
    internal bool IsSounding(AudioVoice voice) =>
        voice.Id < _voices.Count && _voices[voice.Id].Clip is not null && IsSoundPlaying(_voices[voice.Id].Alias);

    /// <summary>How often the device was told to start this voice's sound from the top; for tests.</summary>
    internal int PlaysOf(AudioVoice voice) => voice.Id < _voices.Count ? _voices[voice.Id].Plays : 0;

    public void Dispose()
    {
        if (!IsAudioDeviceReady())
        {
            return;
        }
        foreach (NativeVoice native in _voices)
        {
            if (native.Clip is not null)
            {
                UnloadSoundAlias(native.Alias);
            }
        }
        foreach (Sound sound in _sounds.Values)
        {
            UnloadSound(sound);
        }
        _voices.Clear();
        _sounds.Clear();
        CloseAudioDevice();
    }

    private void Sync(AudioVoice voice, ref NativeVoice native)
    {
        if (voice.State == AudioVoiceState.Stopped || voice.Clip is null)
        {
            if (native.Active)
            {
                StopSound(native.Alias);
                native.Active = false;
            }
            return;
        }
        if (native.Clip != voice.Clip)
        {
            Bind(voice.Clip, ref native);
        }
        SetLevels(voice, ref native);
        if (native.StartCount != voice.StartCount)
        {
            Start(ref native);
            native.StartCount = voice.StartCount;
            native.Active = true;
            native.Paused = false;
        }
        else if (voice.State == AudioVoiceState.Paused && !native.Paused)
        {
            PauseSound(native.Alias);
            native.Paused = true;
        }
        else if (voice.State == AudioVoiceState.Playing && native.Paused)
        {
            ResumeSound(native.Alias);
            native.Paused = false;
        }
        else if (voice.State == AudioVoiceState.Playing && voice.Loop && !IsSoundPlaying(native.Alias))
        {
            Start(ref native);
        }
    }

    private static void Start(ref NativeVoice native)
    {
        PlaySound(native.Alias);
        native.Active = true;
        native.Paused = false;
        native.Plays++;
    }

    private void Bind(AudioClip clip, ref NativeVoice native)
    {
        if (native.Clip is not null)
        {
            StopSound(native.Alias);
            UnloadSoundAlias(native.Alias);
        }
        native = new NativeVoice { Clip = clip, Alias = LoadSoundAlias(SoundOf(clip)), StartCount = -1, Volume = -1f, Pitch = -1f };
    }

    private static void SetLevels(AudioVoice voice, ref NativeVoice native)
    {
        if (native.Volume != voice.Volume)
        {
            native.Volume = voice.Volume;
            SetSoundVolume(native.Alias, native.Volume);
        }
        if (native.Pitch != voice.Pitch)
        {
            native.Pitch = voice.Pitch;
            SetSoundPitch(native.Alias, native.Pitch);
        }
    }

    /// <summary>The clip's samples as 32-bit float frames; raylib copies them into its own buffer.</summary>
    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out Sound sound))
        {
            return sound;
        }
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = LoadSoundFromWave(wave);
        }
        _sounds.Add(clip, sound);
        return sound;
    }

    private struct NativeVoice
    {
        public AudioClip? Clip;
        public Sound Alias;
        public int StartCount;
        public bool Active;
        public bool Paused;
        public float Volume;
        public float Pitch;
        public int Plays;
    }
}
