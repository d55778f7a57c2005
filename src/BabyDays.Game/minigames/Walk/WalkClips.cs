using BabyDays.Platform.Audio;

namespace BabyDays.Game.Minigames;

/// <summary>The walk's sounds, synthesised once: a bright rising chime for good hits and a soft low bump for bad ones.</summary>
public static class WalkClips
{
    private static readonly float[] s_Bell = [1f, 0.35f, 0.15f];

    private static readonly Lazy<AudioClip> s_Good = new(Chime);
    private static readonly Lazy<AudioClip> s_Bad = new(Bump);

    public static AudioClip Good => s_Good.Value;

    public static AudioClip Bad => s_Bad.Value;

    /// <summary>Two notes a fifth apart, the higher one last.</summary>
    private static AudioClip Chime()
    {
        const float Seconds = 0.42f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddTone(samples, 1, 0f, AudioSynth.MidiToFrequency(76), 0.3f, 1f, 0.005f, 0.12f, s_Bell);
        AudioSynth.AddTone(samples, 1, 0.09f, AudioSynth.MidiToFrequency(83), 0.33f, 1f, 0.005f, 0.15f, s_Bell);
        AudioSynth.Normalize(samples, 0.5f);
        return new AudioClip("Walk Good", samples, 1, AudioSynth.SampleRate);
    }

    /// <summary>A short falling thud, muffled by a little noise.</summary>
    private static AudioClip Bump()
    {
        const float Seconds = 0.3f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddGlide(samples, 1, 0f, 220f, 90f, Seconds, 1f, 0.01f, 0.08f);
        AudioSynth.AddFilteredNoise(samples, 1, 0f, 0.12f, 0.15f, static _ => 600f, 5u);
        AudioSynth.Normalize(samples, 0.5f);
        return new AudioClip("Walk Bad", samples, 1, AudioSynth.SampleRate);
    }
}
