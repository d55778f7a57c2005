namespace BabyDays.Platform.Audio;

/// <summary>
/// Sound as samples in memory: floats in -1..1, interleaved when stereo. A clip never changes once
/// made, so one clip can be shared by any number of sources and sent to the device once.
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? _making;
    private float[]? _samples;

    /// <summary>Copies <paramref name="samples"/>.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
        : this(name, samples.ToArray(), channels, sampleRate)
    {
    }

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono (1) or stereo (2)");
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into whole {channels}-channel frames", nameof(samples));
        }
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    private AudioClip(string name, int frameCount, int channels, int sampleRate, Func<float[]> make)
        : this(name, new float[channels], channels, sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        _samples = null;
        FrameCount = frameCount;
        _making = Task.Run(make);
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>One sample per channel per frame.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>For a clip made in the background, the first read waits for it to be made.</summary>
    public ReadOnlySpan<float> Samples => _samples ??= Made();

    private float[] Made()
    {
        float[] samples = _making!.GetAwaiter().GetResult();
        return samples.Length == FrameCount * Channels
            ? samples
            : throw new InvalidOperationException($"clip '{Name}' was made with {samples.Length} samples, not the {FrameCount * Channels} its length promised");
    }

    /// <summary>Wraps an array the caller gives up, for clips built in code.</summary>
    public static AudioClip Own(string name, float[] samples, int channels, int sampleRate) => new(name, samples, channels, sampleRate);

    /// <summary>
    /// A clip whose samples a worker thread starts making now, so that a long synthesis costs the
    /// start-up nothing: its length is known at once, and only reading its samples waits for them.
    /// </summary>
    /// <param name="make">Gives <paramref name="frameCount"/> × <paramref name="channels"/> samples; the caller gives them up.</param>
    public static AudioClip MadeInBackground(string name, int frameCount, int channels, int sampleRate, Func<float[]> make) =>
        new(name, frameCount, channels, sampleRate, make);

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
