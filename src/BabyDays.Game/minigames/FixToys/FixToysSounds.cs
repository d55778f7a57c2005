using BabyDays.Platform.Audio;

namespace BabyDays.Game.Minigames;

/// <summary>The repair's sounds, made on first use and shared after: a piece clicking home and the ratchet tick of a screw.</summary>
public static class FixToysSounds
{
    private static readonly Lazy<AudioClip> s_Snap = new(MakeSnap);
    private static readonly Lazy<AudioClip> s_Tick = new(MakeTick);

    /// <summary>A bright click with a short body under it.</summary>
    public static AudioClip Snap => s_Snap.Value;

    /// <summary>A tiny dry tick, one per third of a screw turn.</summary>
    public static AudioClip Tick => s_Tick.Value;

    private static AudioClip MakeSnap()
    {
        const float Seconds = 0.14f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddGlide(samples, 1, 0f, 1800f, 900f, 0.04f, 1f, 0.001f, 0.012f);
        AudioSynth.AddGlide(samples, 1, 0.01f, 420f, 300f, 0.12f, 0.5f, 0.003f, 0.04f);
        AudioSynth.Normalize(samples, 0.7f);
        return AudioClip.Own("Piece Snap", samples, 1, AudioSynth.SampleRate);
    }

    private static AudioClip MakeTick()
    {
        const float Seconds = 0.03f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddGlide(samples, 1, 0f, 2600f, 2200f, Seconds, 1f, 0.0005f, 0.006f);
        AudioSynth.Normalize(samples, 0.5f);
        return AudioClip.Own("Screw Tick", samples, 1, AudioSynth.SampleRate);
    }
}
