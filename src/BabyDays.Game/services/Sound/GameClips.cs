using System.Collections.Concurrent;
using BabyDays.Platform.Audio;

namespace VarnelSDKSlim;

/// <summary>
/// The game's sounds, made in code on first use and shared after: a soft pop, a whoosh, a coin chime,
/// lullaby notes on a pentatonic scale and a gentle music loop. The same every run.
/// </summary>
public static class GameClips
{
    /// <summary>Major pentatonic steps above the tonic, in semitones: no two notes clash.</summary>
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <summary>C5, the lullaby's step 0.</summary>
    private const int LullabyTonic = 72;

    private static readonly Lazy<AudioClip> PopClip = new(MakePop);
    private static readonly Lazy<AudioClip> WhooshClip = new(MakeWhoosh);
    private static readonly Lazy<AudioClip> CoinChimeClip = new(MakeCoinChime);
    private static readonly Lazy<AudioClip> GiggleClip = new(MakeGiggle);
    private static readonly Lazy<AudioClip> MissClip = new(MakeMiss);
    private static readonly Lazy<AudioClip> CryClip = new(MakeCry);
    private static readonly Lazy<AudioClip> LevelCompleteClip = new(MakeLevelComplete);
    private static readonly Lazy<AudioClip> RoomGrowClip = new(MakeRoomGrow);
    // Made off the main thread: the loop is long, and the game starts before anyone needs to hear it.
    private static readonly Lazy<AudioClip> MusicLoopClip = new(() =>
        AudioClip.MadeInBackground("Music Loop", AudioSynth.FrameCount(MusicLoopSeconds), 2, AudioSynth.SampleRate, MakeMusicLoop));
    private static readonly ConcurrentDictionary<int, AudioClip> LullabyNotes = new();

    public const float MusicBeatsPerMinute = 84f;

    /// <summary>Four bars of three beats.</summary>
    public const int MusicBeats = 12;

    private const float MusicLoopSeconds = MusicBeats * (60f / MusicBeatsPerMinute);

    private const float LullabyNoteSeconds = 1.4f;

    /// <summary>A short bubbly pop, about a tenth of a second.</summary>
    public static AudioClip Pop => PopClip.Value;

    /// <summary>Air rushing past: noise whose brightness swells and settles, about half a second.</summary>
    public static AudioClip Whoosh => WhooshClip.Value;

    /// <summary>Two bright bell notes, a fourth apart.</summary>
    public static AudioClip CoinChime => CoinChimeClip.Value;

    /// <summary>A stereo music-box waltz that loops without a seam: tails of the last notes sound at the start.</summary>
    public static AudioClip MusicLoop => MusicLoopClip.Value;

    /// <summary>A baby's giggle: four quick rising chirps, about half a second.</summary>
    public static AudioClip Giggle => GiggleClip.Value;

    /// <summary>A baby's soft "waa-aa": a wail that rises, then sags, about seven tenths of a second.</summary>
    public static AudioClip Cry => CryClip.Value;

    /// <summary>A soft falling "boop" for a miss, about a fifth of a second.</summary>
    public static AudioClip Miss => MissClip.Value;

    /// <summary>A bright little jingle for a day done: four notes up the scale, the last held.</summary>
    public static AudioClip LevelComplete => LevelCompleteClip.Value;

    /// <summary>A shimmer rising for the room growing, about a second.</summary>
    public static AudioClip RoomGrow => RoomGrowClip.Value;

    /// <summary>
    /// A soft sine note <paramref name="step"/> places up the pentatonic scale from C5 (5 steps = one
    /// octave; negative steps go down).
    /// </summary>
    public static AudioClip LullabyNote(int step) => LullabyNotes.GetOrAdd(step, MakeLullabyNote);

    /// <summary>The MIDI note of a pentatonic step above C5.</summary>
    public static int PentatonicNote(int step)
    {
        int octave = (int)Math.Floor(step / (double)Pentatonic.Length);
        int degree = step - octave * Pentatonic.Length;
        return LullabyTonic + octave * 12 + Pentatonic[degree];
    }

    private static AudioClip MakePop()
    {
        float[] samples = AudioSynth.Buffer(0.12f);
        AudioSynth.AddGlide(samples, 1, 0f, 620f, 190f, 0.12f, 1f, 0.004f, 0.03f);
        AudioSynth.Normalize(samples, 0.8f);
        return AudioClip.Own("Pop", samples, 1, AudioSynth.SampleRate);
    }

    private static AudioClip MakeWhoosh()
    {
        const float Seconds = 0.55f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddFilteredNoise(samples, 1, 0f, Seconds, 1f, static progress => 250f + 2600f * MathF.Sin(MathF.PI * progress), seed: 7);
        AudioSynth.Normalize(samples, 0.7f);
        return AudioClip.Own("Whoosh", samples, 1, AudioSynth.SampleRate);
    }

    private static AudioClip MakeCoinChime()
    {
        float[] samples = AudioSynth.Buffer(0.75f);
        ReadOnlySpan<float> bell = [1f, 0.12f, 0.3f, 0f, 0.08f];
        AudioSynth.AddTone(samples, 1, 0f, AudioSynth.MidiToFrequency(83), 0.2f, 0.6f, 0.002f, 0.12f, bell);
        AudioSynth.AddTone(samples, 1, 0.08f, AudioSynth.MidiToFrequency(88), 0.67f, 0.8f, 0.002f, 0.2f, bell);
        AudioSynth.Normalize(samples, 0.8f);
        return AudioClip.Own("Coin Chime", samples, 1, AudioSynth.SampleRate);
    }

    // Made off the main thread: the lullaby asks for its notes as it opens, well before a tap sings one.
    private static AudioClip MakeLullabyNote(int step) =>
        AudioClip.MadeInBackground($"Lullaby Note {step}", AudioSynth.FrameCount(LullabyNoteSeconds), 1, AudioSynth.SampleRate, () => MakeLullabyNoteSamples(step));

    private static float[] MakeLullabyNoteSamples(int step)
    {
        float[] samples = AudioSynth.Buffer(LullabyNoteSeconds);
        AudioSynth.AddTone(samples, 1, 0f, AudioSynth.MidiToFrequency(PentatonicNote(step)), LullabyNoteSeconds, 1f, 0.06f, 0.45f, [1f, 0.12f, 0.04f]);
        AudioSynth.Normalize(samples, 0.6f);
        return samples;
    }

    private static AudioClip MakeGiggle()
    {
        const float Chirp = 0.09f;
        const float Gap = 0.12f;
        float[] samples = AudioSynth.Buffer(4 * Gap + Chirp);
        for (int i = 0; i < 4; i++)
        {
            // Each "hee" a little higher than the last, gliding up as a laugh does.
            float from = 700f + 60f * i;
            AudioSynth.AddGlide(samples, 1, i * Gap, from, from * 1.5f, Chirp, 1f - 0.12f * i, 0.01f, 0.04f);
        }
        AudioSynth.Normalize(samples, 0.7f);
        return AudioClip.Own("Giggle", samples, 1, AudioSynth.SampleRate);
    }

    private static AudioClip MakeCry()
    {
        float[] samples = AudioSynth.Buffer(0.72f);
        AudioSynth.AddGlide(samples, 1, 0f, 420f, 560f, 0.3f, 1f, 0.04f, 0.05f);
        AudioSynth.AddGlide(samples, 1, 0.3f, 560f, 380f, 0.42f, 0.8f, 0.02f, 0.2f);
        AudioSynth.Normalize(samples, 0.5f);
        return AudioClip.Own("Cry", samples, 1, AudioSynth.SampleRate);
    }

    private static AudioClip MakeMiss()
    {
        float[] samples = AudioSynth.Buffer(0.22f);
        AudioSynth.AddGlide(samples, 1, 0f, 330f, 190f, 0.22f, 1f, 0.01f, 0.1f);
        AudioSynth.Normalize(samples, 0.6f);
        return AudioClip.Own("Miss", samples, 1, AudioSynth.SampleRate);
    }

    private static AudioClip MakeLevelComplete()
    {
        const float Step = 0.14f;
        float[] samples = AudioSynth.Buffer(4 * Step + 0.6f);
        int[] steps = [0, 2, 3, 5];
        for (int i = 0; i < steps.Length; i++)
        {
            float hold = i == steps.Length - 1 ? 0.6f : Step * 1.5f;
            AudioSynth.AddTone(samples, 1, i * Step, AudioSynth.MidiToFrequency(PentatonicNote(steps[i])), hold, 0.8f, 0.005f, hold * 0.6f, [1f, 0.3f, 0.1f]);
        }
        AudioSynth.Normalize(samples, 0.75f);
        return AudioClip.Own("Level Complete", samples, 1, AudioSynth.SampleRate);
    }

    private static AudioClip MakeRoomGrow()
    {
        const float Step = 0.07f;
        const int Notes = 8;
        float[] samples = AudioSynth.Buffer(Notes * Step + 0.5f);
        for (int i = 0; i < Notes; i++)
        {
            AudioSynth.AddTone(samples, 1, i * Step, AudioSynth.MidiToFrequency(PentatonicNote(i + 3)), 0.5f, 0.5f, 0.003f, 0.3f, [1f, 0.2f]);
        }
        AudioSynth.Normalize(samples, 0.7f);
        return AudioClip.Own("Room Grow", samples, 1, AudioSynth.SampleRate);
    }

    private static float[] MakeMusicLoop()
    {
        float beat = 60f / MusicBeatsPerMinute;
        float[] samples = AudioSynth.Buffer(MusicLoopSeconds, channels: 2);
        // Melody as (pentatonic step, beats); each bar adds up to three beats.
        (int Step, int Beats)[] melody = [(2, 2), (3, 1), (4, 1), (3, 1), (2, 1), (1, 2), (2, 1), (0, 3)];
        float at = 0f;
        foreach ((int step, int beats) in melody)
        {
            float frequency = AudioSynth.MidiToFrequency(PentatonicNote(step));
            AudioSynth.AddTone(samples, 2, at, frequency, beats * beat + 0.8f, 0.3f, 0.03f, 0.6f, [1f, 0.25f, 0.08f], pan: 0.25f, wrap: true);
            at += beats * beat;
        }
        // Bass root on each downbeat, its fifth on the second beat: C, A, G, C.
        int[] roots = [48, 45, 43, 48];
        for (int bar = 0; bar < roots.Length; bar++)
        {
            float downbeat = bar * 3 * beat;
            AudioSynth.AddTone(samples, 2, downbeat, AudioSynth.MidiToFrequency(roots[bar]), 3f * beat, 0.35f, 0.05f, 1.2f, [1f, 0.1f], pan: -0.2f, wrap: true);
            AudioSynth.AddTone(samples, 2, downbeat + beat, AudioSynth.MidiToFrequency(roots[bar] + 7), 2f * beat, 0.15f, 0.05f, 0.8f, [1f], pan: -0.1f, wrap: true);
        }
        AudioSynth.Normalize(samples, 0.8f);
        return samples;
    }
}
