using BabyDays.Platform.Audio;

namespace BabyDays.Platform.Tests.Audio;

public class AudioSynthTests
{
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(60, 261.63f)]
    [InlineData(81, 880f)]
    public void A_tone_sounds_at_the_pitch_of_its_midi_note(int note, float hertz)
    {
        float[] samples = AudioSynth.Buffer(1f);
        AudioSynth.AddTone(samples, 1, 0f, AudioSynth.MidiToFrequency(note), 1f, 1f, 0.01f, 0f, [1f]);

        // Upward zero crossings over half a second count half the cycles.
        int crossings = 0;
        for (int i = AudioSynth.SampleRate / 10 + 1; i < AudioSynth.SampleRate * 6 / 10; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                crossings++;
            }
        }

        Assert.InRange(crossings * 2f, hertz - 2f, hertz + 2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tone_running_past_the_end_carries_on_from_the_start_only_when_it_wraps(bool wrap)
    {
        float[] samples = AudioSynth.Buffer(0.1f);
        AudioSynth.AddTone(samples, 1, 0.08f, 440f, 0.05f, 1f, 0f, 0f, [1f], wrap: wrap);

        float startPeak = AudioSynth.Peak(samples.AsSpan(0, AudioSynth.SampleRate / 100));

        Assert.Equal(wrap, startPeak > 0.5f);
    }

    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(1f, 1)]
    public void A_tone_panned_hard_to_one_side_leaves_the_other_channel_silent(float pan, int loudChannel)
    {
        float[] samples = AudioSynth.Buffer(0.1f, channels: 2);
        AudioSynth.AddTone(samples, 2, 0f, 440f, 0.1f, 1f, 0f, 0f, [1f], pan);

        float[] peaks = [0f, 0f];
        for (int i = 0; i < samples.Length; i++)
        {
            peaks[i % 2] = MathF.Max(peaks[i % 2], MathF.Abs(samples[i]));
        }

        Assert.InRange(peaks[loudChannel], 1f, 1.5f);
        Assert.InRange(peaks[1 - loudChannel], 0f, 1e-6f);
    }

    [Theory]
    [InlineData(new[] { 0.1f, -0.4f, 0.2f }, new[] { 0.2f, -0.8f, 0.4f })]
    [InlineData(new[] { 0f, 0f }, new[] { 0f, 0f })]
    public void Normalizing_scales_the_loudest_sample_to_the_peak_and_leaves_silence_alone(float[] samples, float[] expected)
    {
        AudioSynth.Normalize(samples, 0.8f);

        Assert.Equal(expected, samples, (a, b) => MathF.Abs(a - b) < 1e-6f);
    }
}
