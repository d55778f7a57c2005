/*
 * Checks the generated sound clips by measuring their samples rather than comparing them with
 * recordings. Each clip in the table is fetched by name through ByName and checked for format,
 * frame count and peak level. Two further tests measure the seam of the looping music and the
 * pitch of single lullaby notes.
 */
using BabyDays.Platform.Audio;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Services;

public class GameClipsTests
{
    /// <summary>
    /// Seconds and channels are the expected values. The music's length is derived as beats * 60 /
    /// beats per minute, so it follows a change of tempo.
    /// </summary>
    public static TheoryData<string, float, int> Clips => new()
    {
        { "Pop", 0.12f, 1 },
        { "Whoosh", 0.55f, 1 },
        { "Coin Chime", 0.75f, 1 },
        { "Lullaby Note 0", 1.4f, 1 },
        { "Music Loop", GameClips.MusicBeats * 60f / GameClips.MusicBeatsPerMinute, 2 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_have_their_length_a_healthy_level_and_a_soft_start(string name, float seconds, int channels)
    {
        AudioClip clip = ByName(name);
        ReadOnlySpan<float> samples = clip.Samples;
        float peak = AudioSynth.Peak(samples);

        Assert.Equal((AudioSynth.SampleRate, channels), (clip.SampleRate, clip.Channels));
        Assert.Equal((int)MathF.Round(seconds * AudioSynth.SampleRate), clip.FrameCount);
        Assert.InRange(peak, 0.5f, 0.9f);
        if (name != "Music Loop")
        {
            // No click: the first millisecond stays well under the peak.
            Assert.InRange(AudioSynth.Peak(samples[..(AudioSynth.SampleRate / 1000)]), 0f, peak * 0.3f);
            // The tail has to fade to within 1% of the peak. The loop is exempt because it runs on
            // into its own start.
            Assert.InRange(MathF.Abs(samples[^1]), 0f, peak * 0.01f);
        }
    }

    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_without_a_jump()
    {
        ReadOnlySpan<float> samples = GameClips.MusicLoop.Samples;
        float largestStep = 0f;
        for (int i = 2; i < samples.Length; i++)
        {
            // Stereo samples are interleaved, so the previous sample of the same channel is two
            // back.
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 2]));
        }

        for (int channel = 0; channel < 2; channel++)
        {
            // For channel 0 this compares samples[0] with samples[^2], for channel 1 samples[1]
            // with samples[^1]. The seam may not exceed the largest step inside the loop.
            Assert.InRange(MathF.Abs(samples[channel] - samples[^(2 - channel)]), 0f, largestStep);
        }
    }

    [Theory]
    [InlineData(0, 523.25f)]
    [InlineData(3, 783.99f)]
    [InlineData(5, 1046.5f)]
    [InlineData(-1, 440f)]
    public void Lullaby_notes_climb_the_pentatonic_scale_from_c5(int step, float hertz)
    {
        ReadOnlySpan<float> samples = GameClips.LullabyNote(step).Samples;

        // Upward zero crossings over the steady middle of the note count its cycles.
        int from = AudioSynth.SampleRate / 10;
        int to = from + AudioSynth.SampleRate / 2;
        int crossings = 0;
        for (int i = from + 1; i < to; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                crossings++;
            }
        }

        // The window is half a second, so doubling the count gives hertz: 523.25 Hz yields about
        // 261 crossings, or 522. One crossing more or less shifts the result by 2, hence the
        // margin of 3.
        Assert.InRange(crossings * 2f, hertz - 3f, hertz + 3f);
    }

    /// <summary>
    /// Any name without an arm of its own yields lullaby note 0, so a new row in the table needs an
    /// arm here too.
    /// </summary>
    private static AudioClip ByName(string name) => name switch
    {
        "Pop" => GameClips.Pop,
        "Whoosh" => GameClips.Whoosh,
        "Coin Chime" => GameClips.CoinChime,
        "Music Loop" => GameClips.MusicLoop,
        _ => GameClips.LullabyNote(0),
    };
}
