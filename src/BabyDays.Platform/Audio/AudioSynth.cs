namespace BabyDays.Platform.Audio;

/// <summary>
/// Building blocks for sounds made in code: tones with a soft attack and a decay, filtered noise,
/// panning and peak levelling. Everything is plain arithmetic, so the same call gives the same samples.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    /// <summary>Every tone ends with this fade, so no note stops on a click.</summary>
    private const float ReleaseSeconds = 0.01f;

    /// <summary>Room for <paramref name="seconds"/> of sound.</summary>
    public static float[] Buffer(float seconds, int channels = 1) => new float[FrameCount(seconds) * channels];

    /// <summary>Frames in <paramref name="seconds"/>, as <see cref="Buffer"/> sizes them.</summary>
    public static int FrameCount(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>
    /// Adds a note: partial k (amplitude <paramref name="partials"/>[k]) sounds at k+1 times
    /// <paramref name="frequency"/>. It rises over <paramref name="attack"/> seconds along a half cosine, then
    /// falls by e every <paramref name="decay"/> seconds, fading to nothing at <paramref name="duration"/>.
    /// With <paramref name="wrap"/>, what runs past the end continues from the start, for seamless loops.
    /// </summary>
    public static void AddTone(Span<float> buffer, int channels, float start, float frequency, float duration,
        float amplitude, float attack, float decay, ReadOnlySpan<float> partials, float pan = 0f, bool wrap = false)
    {
        int frames = buffer.Length / channels;
        int first = (int)MathF.Round(start * SampleRate);
        int length = (int)MathF.Round(duration * SampleRate);
        (float left, float right) = PanGains(pan);
        for (int n = 0; n < length; n++)
        {
            int frame = first + n;
            if (frame >= frames)
            {
                if (!wrap)
                {
                    break;
                }
                frame %= frames;
            }
            float t = n / (float)SampleRate;
            float value = amplitude * Envelope(t, duration, attack, decay) * Partials(t, frequency, partials);
            Mix(buffer, channels, frame, value, left, right);
        }
    }

    /// <summary>
    /// Adds a single sine gliding exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>,
    /// with the same envelope as <see cref="AddTone"/>.
    /// </summary>
    public static void AddGlide(Span<float> buffer, int channels, float start, float fromHz, float toHz, float duration,
        float amplitude, float attack, float decay)
    {
        int frames = buffer.Length / channels;
        int first = (int)MathF.Round(start * SampleRate);
        int length = Math.Min((int)MathF.Round(duration * SampleRate), frames - first);
        double phase = 0;
        for (int n = 0; n < length; n++)
        {
            float t = n / (float)SampleRate;
            float frequency = fromHz * MathF.Pow(toHz / fromHz, n / (float)length);
            phase += MathF.Tau * frequency / SampleRate;
            Mix(buffer, channels, first + n, amplitude * Envelope(t, duration, attack, decay) * MathF.Sin((float)phase), 1f, 1f);
        }
    }

    /// <summary>
    /// Adds white noise through a low-pass filter whose cutoff follows <paramref name="cutoff"/> (Hz, by
    /// fraction 0..1 of the duration), shaped by a rise-and-fall envelope.
    /// </summary>
    public static void AddFilteredNoise(Span<float> buffer, int channels, float start, float duration, float amplitude,
        Func<float, float> cutoff, uint seed, float pan = 0f)
    {
        var random = new SeededRandom(seed);
        int frames = buffer.Length / channels;
        int first = (int)MathF.Round(start * SampleRate);
        int length = Math.Min((int)MathF.Round(duration * SampleRate), frames - first);
        (float left, float right) = PanGains(pan);
        // Two one-pole stages make a gentle 12 dB slope: breathy, not hissy.
        float stage1 = 0f;
        float stage2 = 0f;
        for (int n = 0; n < length; n++)
        {
            float progress = n / (float)length;
            float coefficient = 1f - MathF.Exp(-MathF.Tau * cutoff(progress) / SampleRate);
            stage1 += coefficient * (random.NextSigned() - stage1);
            stage2 += coefficient * (stage1 - stage2);
            float shape = MathF.Sin(MathF.PI * progress);
            Mix(buffer, channels, first + n, amplitude * shape * shape * stage2, left, right);
        }
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> buffer, float peak)
    {
        float loudest = Peak(buffer);
        if (loudest <= 0f)
        {
            return;
        }
        float gain = peak / loudest;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float loudest = 0f;
        foreach (float sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }
        return loudest;
    }

    /// <summary>Equal temperament from A4 = 440 Hz; 60 is middle C.</summary>
    public static float MidiToFrequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static float Envelope(float t, float duration, float attack, float decay)
    {
        float rise = attack > 0f && t < attack ? 0.5f - 0.5f * MathF.Cos(MathF.PI * t / attack) : 1f;
        float fall = decay > 0f ? MathF.Exp(-MathF.Max(0f, t - attack) / decay) : 1f;
        float tail = duration - t;
        float release = tail < ReleaseSeconds ? MathF.Max(0f, tail / ReleaseSeconds) : 1f;
        return rise * fall * release;
    }

    private static float Partials(float t, float frequency, ReadOnlySpan<float> partials)
    {
        float sum = 0f;
        for (int k = 0; k < partials.Length; k++)
        {
            sum += partials[k] * MathF.Sin(MathF.Tau * frequency * (k + 1) * t);
        }
        return sum;
    }

    /// <summary>Constant-power panning from -1 (left) to 1 (right).</summary>
    private static (float Left, float Right) PanGains(float pan)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    private static void Mix(Span<float> buffer, int channels, int frame, float value, float left, float right)
    {
        if (channels == 1)
        {
            buffer[frame] += value;
            return;
        }
        buffer[frame * 2] += value * left;
        buffer[frame * 2 + 1] += value * right;
    }
}
